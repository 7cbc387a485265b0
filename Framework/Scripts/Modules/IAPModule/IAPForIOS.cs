using Engine;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The back end over the native store bridge (<see cref="IAPBridge"/>). Where the bridge reports no
/// store, and for a configuration id without a row, a purchase fails and a product request fails on
/// the next frame, the way store replies arrive, so a caller never waits for a reply that cannot come.
/// </summary>
public class IAPForIOS : BaseIAP
{
    /// <summary>The failure reason when there is no store to ask.</summary>
    public const string StoreUnavailable = "商店不可用";

    /// <summary>The failure reason of a purchase whose configuration id has no row.</summary>
    public const string ProductNotConfigured = "商品未配置";

    private const string NoRowLog = "[IAPManager]" + ProductNotConfigured + ":";

    /// <summary>The store's public key handed to the bridge at start-up; none here.</summary>
    public virtual string PublicKey => "";

    protected override void OnInitImplement() => IAPBridge.InitIAp(IAPManager.GOName, PublicKey);

    protected override void OnPurchaseImplement(string cfgId)
    {
        if (!IAPBridge.IAPEnabeld)
        {
            NextFrame(() => CallProductBuyFail(cfgId, StoreUnavailable));
            return;
        }

        var row = GetProductData(cfgId);
        if (row is null)
        {
            Log.Error(NoRowLog + cfgId);
            NextFrame(() => CallProductBuyFail(cfgId, ProductNotConfigured));
            return;
        }

        IAPBridge.SendBuyProduct(row.ProductId, row.IsConsumable);
    }

    protected override void OnPurchaseRestoreImplement() => IAPBridge.RestoreProduct();

    protected override void OnRequestProductsImplement(List<string> cfgIds)
    {
        if (!IAPBridge.IAPEnabeld)
        {
            NextFrame(() => CallProductRequestFail(StoreUnavailable));
            return;
        }

        IAPBridge.RequstProducts(GetProductIds(cfgIds));
    }

    /// <summary>Hands the store's products to the manager; the unknown ids are not used.</summary>
    protected override void OnProductInfosReceive(IAPProductInfoData info) => CallProductsRequestSuccess(info.skuItems);

    private static void NextFrame(Action reply) => EngineContext.Current.PostToMainThread(reply);
}
