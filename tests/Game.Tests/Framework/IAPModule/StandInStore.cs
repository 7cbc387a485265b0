using Engine;
using Tarn.Framework.Modules.IAPModule;
using Tarn.Framework.Modules.JsonModule;

namespace Game.Tests.Framework.IAPModule;

/// <summary>
/// The Java side of the store as the tests drive it, over a <see cref="FakeJavaBridge"/>: it reports
/// the store as supported, answers product requests from its catalogue (ids it does not sell come
/// back as invalid) and purchases with the outcome set per product (complete unless told otherwise).
/// Every reply is posted from another thread through <see cref="NativeMessages"/>, as Java posts it.
/// </summary>
public sealed class StandInStore
{
    private readonly Dictionary<string, IAPSkuItem> catalogue = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> failures = new(StringComparer.Ordinal);
    private readonly HashSet<string> cancels = new(StringComparer.Ordinal);

    public StandInStore()
    {
        Bridge.Answer("IsIAPSupported", true);
        Bridge.OnCall("RequstProduct", call => AnswerProducts(call.Args[0]));
        Bridge.OnCall("BuyProduct", call => AnswerPurchase(call.Args[0]));
    }

    public FakeJavaBridge Bridge { get; } = new();

    /// <summary>The calls of one Java method, in order.</summary>
    public List<JavaCall> CallsOf(string method) => Bridge.Calls.Where(call => call.Method == method).ToList();

    public StandInStore Sells(string productId, string title, string formatPrice)
    {
        catalogue[productId] = new IAPSkuItem
        {
            productId = productId,
            title = title,
            desc = title + " desc",
            price = formatPrice,
            formatPrice = formatPrice,
            priceCurrencyCode = "CNY",
            skuType = "inapp",
        };
        return this;
    }

    public StandInStore FailsToSell(string productId, string? reason)
    {
        failures[productId] = reason;
        return this;
    }

    public StandInStore CancelsSale(string productId)
    {
        cancels.Add(productId);
        return this;
    }

    public void PostRestore(string productId) => Post("RestoreComplete", productId);

    /// <summary>Any message as the Java side could send it, well formed or not.</summary>
    public void Post(string method, string? text) => OnWorker(() => NativeMessages.Post(IAPManager.ObjectName, method, text));

    /// <summary>A product list holding exactly these products of the catalogue (unknown ids as bare products).</summary>
    public string ListOf(params string[] productIds) => JsonUtil.ToJson(new IAPProductInfoData
    {
        skuItems = productIds.Select(id => catalogue.GetValueOrDefault(id) ?? new IAPSkuItem { productId = id }).ToList(),
    });

    private static void OnWorker(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    private void AnswerProducts(string json)
    {
        var asked = JsonUtil.FromJson<IAPBridge.RequestSkuData>(json)!.productIds;
        var info = new IAPProductInfoData();
        var invalid = new List<string>();
        foreach (var id in asked)
        {
            if (id is not null && catalogue.TryGetValue(id, out var item))
                info.skuItems.Add(item);
            else if (id is not null)
                invalid.Add(id);
        }

        info.invalidIds = invalid.ToArray();
        Post("RecieveProductInfos", JsonUtil.ToJson(info));
    }

    private void AnswerPurchase(string json)
    {
        var productId = JsonUtil.FromJson<GooglePlay_IAPBridge.BuyProductData>(json)!.productId!;
        if (failures.TryGetValue(productId, out var reason))
            Post("ProductBuyFailed", JsonUtil.ToJson(new IAPMessage.BuyFailData { productId = productId, error = reason }));
        else if (cancels.Contains(productId))
            Post("ProductBuyCancled", productId);
        else
            Post("ProductBuyComplete", productId);
    }
}
