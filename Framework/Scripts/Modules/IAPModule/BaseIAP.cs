using Engine;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// A store back end of <see cref="IAPManager"/>. The manager's calls run the matching hook at once;
/// replies come back through the <c>Internal_</c> members (store product ids, mapped here to
/// configuration ids) or the <c>Call</c> members (configuration ids), which report to the manager.
/// </summary>
public abstract class BaseIAP
{
    private const string NoRows = "配置表数据未设置";

    protected List<IIAPCfgItem>? _cfgItems;

    /// <summary>The rows; null, with an error in the log, while there are none.</summary>
    public List<IIAPCfgItem>? ProductDatas
    {
        get
        {
            if (_cfgItems is null || _cfgItems.Count == 0)
            {
                Log.Error(NoRows);
                return null;
            }

            return _cfgItems;
        }
    }

    /// <summary>Stores the rows, then runs <see cref="OnInitImplement"/>.</summary>
    public void Init(List<IIAPCfgItem> configs)
    {
        _cfgItems = configs;
        OnInitImplement();
    }

    public void UpdateIAPConfigs(List<IIAPCfgItem> configs) => _cfgItems = configs;

    public void Purchase(string cfgId) => OnPurchaseImplement(cfgId);

    public void PurchaseRestore() => OnPurchaseRestoreImplement();

    public void RequestProductInfo(List<string> cfgIds) => OnRequestProductsImplement(cfgIds);

    /// <summary>The first row with this configuration id, or null.</summary>
    public IIAPCfgItem? GetProductData(string? cfgId)
    {
        if (_cfgItems is null)
        {
            return null;
        }

        foreach (var item in _cfgItems)
        {
            if (item.ItemID == cfgId)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The configuration id of the first row selling this store product, or null.</summary>
    public string? GetCfgId(string? productId)
    {
        if (_cfgItems is null)
        {
            return null;
        }

        foreach (var item in _cfgItems)
        {
            if (item.ProductId == productId)
            {
                return item.ItemID;
            }
        }

        return null;
    }

    /// <summary>The store product id of the row, or null without one.</summary>
    public string? GetProductId(string? cfgId) => GetProductData(cfgId)?.ProductId;

    /// <summary>One entry per configuration id, in order; null for an id without a row.</summary>
    public string?[] GetProductIds(List<string> cfgIds)
    {
        var productIds = new string?[cfgIds.Count];
        for (var i = 0; i < cfgIds.Count; i++)
        {
            productIds[i] = GetProductId(cfgIds[i]);
        }

        return productIds;
    }

    public void Internal_ProductInfosReceive(IAPProductInfoData info) => OnProductInfosReceive(info);

    public void Internal_ProductBuyComplete(string? productId) => CallProductBuyComplete(GetCfgId(productId));

    public void Internal_ProductBuyFail(string? productId, string? error) => CallProductBuyFail(GetCfgId(productId), error);

    public void Internal_ProductBuyCanceled(string? productId) => CallProductBuyCanceled(GetCfgId(productId));

    public void Internal_ProductRestoreCompleted(string? productId) => CallProductRestoreCompleted(GetCfgId(productId));

    protected void CallProductBuyComplete(string? cfgId) => IAPManager.internal_BuyComplete(cfgId);

    protected void CallProductBuyFail(string? cfgId, string? error) => IAPManager.internal_BuyFail(cfgId, error);

    protected void CallProductBuyCanceled(string? cfgId) => IAPManager.internal_BuyCanceled(cfgId);

    protected void CallProductRestoreCompleted(string? cfgId) => IAPManager.internal_RestoreCompleted(cfgId);

    protected void CallProductsRequestSuccess(List<IAPSkuItem> products) => IAPManager.internal_RequestProductsFinish(products);

    protected void CallProductRequestFail(string message) => IAPManager.internal_RequestProductInfoFail(message);

    /// <summary>Runs after the rows are stored by <see cref="Init"/>; empty here.</summary>
    protected virtual void OnInitImplement()
    {
    }

    protected abstract void OnPurchaseImplement(string cfgId);

    protected abstract void OnPurchaseRestoreImplement();

    protected abstract void OnRequestProductsImplement(List<string> cfgIds);

    /// <summary>Runs when the store's product list arrives; empty here.</summary>
    protected virtual void OnProductInfosReceive(IAPProductInfoData info)
    {
    }
}
