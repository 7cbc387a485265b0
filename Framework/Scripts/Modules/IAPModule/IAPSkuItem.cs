namespace Tarn.Framework.Modules.IAPModule;

/// <summary>One product as the store reports it; every field is text, null when the store sent none.</summary>
public sealed class IAPSkuItem
{
    public string? productId;
    public string? title;
    public string? desc;
    public string? price;

    /// <summary>The price with its currency, for display.</summary>
    public string? formatPrice;

    public string? priceCurrencyCode;
    public string? skuType;

    public override string ToString() => string.Format(
        "[productId]:{0} [title]:{1} [desc]:{2} [price]:{3} [formatPrice]:{4} [priceCurrencyCode]:{5} [skuType:]{6}",
        productId,
        title,
        desc,
        price,
        formatPrice,
        priceCurrencyCode,
        skuType);
}
