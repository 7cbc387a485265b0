namespace Tarn.Framework.Modules.IAPModule;

/// <summary>A product handed to callers: the configuration id with the store's title, description and display price.</summary>
public sealed class IAPProvideData
{
    public string cfgId = "";
    public string? title;
    public string? desc;
    public string? formatPrice;
}
