namespace Tarn.Framework.Modules.IAPModule;

/// <summary>A row of the product table "Config/IAPForAppStore".</summary>
public class IAPForAppStoreVO : IAPProductVO
{
    public string Icon = "";

    public int Count;
}
