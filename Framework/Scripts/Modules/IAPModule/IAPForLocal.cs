using System.Globalization;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// A back end without any store: every purchase completes at once and product requests are answered
/// at once from the rows. Nothing in a shipped build selects it.
/// </summary>
public class IAPForLocal : BaseIAP
{
    private const string Currency = "￥";

    protected override void OnPurchaseImplement(string cfgId) => CallProductBuyComplete(cfgId);

    protected override void OnPurchaseRestoreImplement()
    {
    }

    /// <summary>One product per configuration id that has a row, priced from the row.</summary>
    protected override void OnRequestProductsImplement(List<string> cfgIds)
    {
        var products = new List<IAPSkuItem>(cfgIds.Count);
        foreach (var cfgId in cfgIds)
        {
            var row = GetProductData(cfgId);
            if (row is null)
            {
                continue;
            }

            var price = PriceText(row);
            products.Add(new IAPSkuItem
            {
                productId = row.ProductId,
                title = row.ItemName,
                desc = row.ItemDesc,
                price = price,
                formatPrice = price,
            });
        }

        CallProductsRequestSuccess(products);
    }

    /// <summary>"￥" and the price in the invariant culture, from the whole fen where the row counts them.</summary>
    private static string PriceText(IIAPCfgItem row)
    {
        var yuan = row is IAPProductVO vo
            ? (vo.ItemPriceFen / 100m).ToString("0.##", CultureInfo.InvariantCulture)
            : row.ItemPrice.ToString("0.##", CultureInfo.InvariantCulture);
        return Currency + yuan;
    }
}
