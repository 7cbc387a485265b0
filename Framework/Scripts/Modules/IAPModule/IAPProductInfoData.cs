namespace Tarn.Framework.Modules.IAPModule;

/// <summary>The store's answer to a product request: the products it knows and the ids it does not.</summary>
public sealed class IAPProductInfoData
{
    public List<IAPSkuItem> skuItems = new();

    public string[] invalidIds = [];

    /// <summary>Each product's text form, then the unknown ids.</summary>
    public override string ToString() =>
        "[skuItems]:{" + string.Join("; ", skuItems) + "} [invalidIds]:" + string.Join(",", invalidIds);
}
