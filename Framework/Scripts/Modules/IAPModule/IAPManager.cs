using System.Diagnostics.CodeAnalysis;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The purchase client: a static facade over one store back end, a kept scene object "IAPManager"
/// that receives the store's replies, and events that report each purchase. <see cref="Init"/> runs
/// once; until then every checked call logs "[IAPManager]支付功能未启用" and does nothing. A purchase
/// raises <see cref="On_ProductBuyReady"/> at once and its result later: finish then complete, or fail
/// or cancel then finish. Only the latest product request is tracked. Everything runs on the main
/// thread; the state belongs to the engine run, so a new run starts uninitialised.
/// </summary>
public sealed class IAPManager : BaseObject
{
    /// <summary>The name of the kept scene object the store's replies are sent to.</summary>
    public const string ObjectName = "IAPManager";

    private const string NotEnabled = "[IAPManager]支付功能未启用";

    /// <summary>The store's public key for purchase verification; never written to the log.</summary>
    public string googlePublicKey = "";

    private static ProductsSuccessHandle? _requestProductSuccess;
    private static ProductsFailHandle? _requestProductFail;

    /// <summary>The configuration ids of the latest request; null before the first and for one without ids.</summary>
    private static List<string>? _requestCfgIds;

    private static BaseIAP? _activeIap;
    private static IAPManager? _instance;
    private static bool _isInit;
    private static EngineContext? _run;

    public delegate void BuyReadyHandle(string? cfgId);

    public delegate void BuyCompleteHandle(string? cfgId);

    public delegate void BuyFailHandle(string? cfgId, string? error);

    public delegate void BuyCancelHandle(string? cfgId);

    public delegate void BuyFinishHandle(string? cfgId);

    public delegate void PurchaseResumeHandle(string? cfgId);

    public delegate void ProductsSuccessHandle(List<IAPProvideData> datas);

    public delegate void ProductsFailHandle(string errorMsg);

    /// <summary>A purchase was asked for, before anything goes to the store.</summary>
    public static event BuyReadyHandle? On_ProductBuyReady;

    public static event BuyCompleteHandle? On_ProductBuyComplete;

    public static event BuyFailHandle? On_ProductBuyFail;

    public static event BuyCancelHandle? On_ProductBuyCancel;

    /// <summary>A purchase ended, whatever the result.</summary>
    public static event BuyFinishHandle? On_ProductBuyFinish;

    public static event PurchaseResumeHandle? On_ProductResumeComplete;

    /// <summary>Every product of a store list that belongs to a row, after the request's own handler ran.</summary>
    public static event ProductsSuccessHandle? On_ProductInfosHandle;

    /// <summary>The name of the manager's scene object; "" when there is none.</summary>
    public static string GOName
    {
        get
        {
            ForgetOtherRuns();
            return IsAlive(_instance) ? _instance!.sceneObject.name : "";
        }
    }

    /// <summary>The manager component's key; "" before <see cref="Init"/>.</summary>
    public static string GooglePublicKey
    {
        get
        {
            ForgetOtherRuns();
            return IsAlive(_instance) ? _instance!.googlePublicKey : "";
        }
    }

    /// <summary>
    /// Once: makes the kept scene object "IAPManager" with its message receiver and manager, then
    /// starts the Android store back end with the rows, which initialises the bridge with the
    /// object's name and the key. Later calls do nothing.
    /// </summary>
    public static void Init(string googlePublicKey, List<IIAPCfgItem> cfgItems) => Init(googlePublicKey, cfgItems, new IAPForGooglePlay());

    /// <summary>The same start-up over another back end, for tests; nothing in the program selects one.</summary>
    internal static void Init(string googlePublicKey, List<IIAPCfgItem> cfgItems, BaseIAP backEnd)
    {
        ForgetOtherRuns();
        if (_isInit)
        {
            return;
        }

        var holder = new SceneObject(ObjectName);
        holder.AddComponent<IAPMessage>();
        KeepAcrossLoads(holder);
        _instance = holder.AddComponent<IAPManager>()!;
        _instance.googlePublicKey = googlePublicKey;
        InitIAP(backEnd, cfgItems);
    }

    /// <summary>Raises <see cref="On_ProductBuyReady"/>, then hands the purchase to the back end.</summary>
    public static void Purchase(string cfgId)
    {
        if (TryGetActive(out var iap))
        {
            On_ProductBuyReady?.Invoke(cfgId);
            iap.Purchase(cfgId);
        }
    }

    public static void PurchaseRestore()
    {
        if (TryGetActive(out var iap))
        {
            iap.PurchaseRestore();
        }
    }

    /// <summary>
    /// Replaces the tracked request with this one, then asks the back end for the products. Without
    /// ids (null) nothing is asked for, and the next store list reaches the handler whole.
    /// </summary>
    public static void RequestProductInfo(List<string>? cfgIds, ProductsSuccessHandle? successHandle, ProductsFailHandle? failHandle)
    {
        if (TryGetActive(out var iap))
        {
            _requestProductSuccess = successHandle;
            _requestProductFail = failHandle;
            _requestCfgIds = cfgIds is null ? null : new List<string>(cfgIds);
            iap.RequestProductInfo(cfgIds ?? new List<string>());
        }
    }

    public static void UpdateIAPConfigs(List<IIAPCfgItem> cfgItems)
    {
        if (TryGetActive(out var iap))
        {
            iap.UpdateIAPConfigs(cfgItems);
        }
    }

    public static IIAPCfgItem? GetProductData(string cfgId) => TryGetActive(out var iap) ? iap.GetProductData(cfgId) : null;

    /// <summary>The row as <typeparamref name="T"/>; null without a row or when the row is of another type.</summary>
    public static T? GetProductData<T>(string cfgId)
        where T : class, IIAPCfgItem => GetProductData(cfgId) as T;

    public static IIAPCfgItem? GetProductDataByProductId(string productId) =>
        TryGetActive(out var iap) ? iap.GetProductData(iap.GetCfgId(productId)) : null;

    public static List<IIAPCfgItem>? GetProductDatas() => TryGetActive(out var iap) ? iap.ProductDatas : null;

    public static void internal_CallBySDK_ProductInfosReceive(IAPProductInfoData info)
    {
        if (TryGetActive(out var iap))
        {
            iap.Internal_ProductInfosReceive(info);
        }
    }

    public static void internal_CallBySDK_BuyComplete(string? productId)
    {
        if (TryGetActive(out var iap))
        {
            iap.Internal_ProductBuyComplete(productId);
        }
    }

    public static void internal_CallBySDK_BuyFail(string? productId, string? error)
    {
        if (TryGetActive(out var iap))
        {
            iap.Internal_ProductBuyFail(productId, error);
        }
    }

    public static void internal_CallBySDK_BuyCanceled(string? productId)
    {
        if (TryGetActive(out var iap))
        {
            iap.Internal_ProductBuyCanceled(productId);
        }
    }

    public static void internal_CallBySDK_RestoreCompleted(string? productId)
    {
        if (TryGetActive(out var iap))
        {
            iap.Internal_ProductRestoreCompleted(productId);
        }
    }

    /// <summary>Calls the fail handler of the tracked request, if any.</summary>
    public static void internal_RequestProductInfoFail(string message)
    {
        if (TryGetActive(out _))
        {
            _requestProductFail?.Invoke(message);
        }
    }

    public static void internal_BuyComplete(string? cfgId)
    {
        Log.Info(string.Format("[IAPManager]BuyComplete:{0}", cfgId));
        On_ProductBuyFinish?.Invoke(cfgId);
        On_ProductBuyComplete?.Invoke(cfgId);
    }

    public static void internal_BuyFail(string? cfgId, string? error)
    {
        Log.Info(string.Format("[IAPManager]BuyFail:{0} error:{1}", cfgId, error));
        On_ProductBuyFail?.Invoke(cfgId, error);
        On_ProductBuyFinish?.Invoke(cfgId);
    }

    public static void internal_BuyCanceled(string? cfgId)
    {
        Log.Info(string.Format("[IAPManager]BuyCancle:{0}", cfgId));
        On_ProductBuyCancel?.Invoke(cfgId);
        On_ProductBuyFinish?.Invoke(cfgId);
    }

    public static void internal_RestoreCompleted(string? cfgId) => On_ProductResumeComplete?.Invoke(cfgId);

    /// <summary>
    /// Gives the tracked request's handler one record per requested id whose row the store knows
    /// (the last matching product wins), then raises <see cref="On_ProductInfosHandle"/> with every
    /// known product of the list. Before any request the handler gets that full list too.
    /// </summary>
    public static void internal_RequestProductsFinish(List<IAPSkuItem> skuItems)
    {
        ForgetOtherRuns();
        Log.Info("[IAPManager]获取到产品列表: " + skuItems.Count);
        var requested = _requestCfgIds is null ? ExchangeProvideDatas(skuItems) : MatchRequest(_requestCfgIds, skuItems);
        _requestProductSuccess?.Invoke(requested);
        On_ProductInfosHandle?.Invoke(ExchangeProvideDatas(skuItems));
    }

    protected override void OnStart()
    {
        base.OnStart();
        _instance = this;
    }

    private static void InitIAP(BaseIAP backEnd, List<IIAPCfgItem> cfgItems)
    {
        _isInit = true;
        _activeIap = backEnd;
        backEnd.Init(cfgItems);
    }

    private static bool TryGetActive([NotNullWhen(true)] out BaseIAP? iap)
    {
        ForgetOtherRuns();
        iap = _activeIap;
        if (iap is null)
        {
            Log.Warning(NotEnabled);
            return false;
        }

        return true;
    }

    private static List<IAPProvideData> MatchRequest(List<string> cfgIds, List<IAPSkuItem> skuItems)
    {
        var datas = new List<IAPProvideData>(cfgIds.Count);
        foreach (var cfgId in cfgIds)
        {
            var row = _activeIap?.GetProductData(cfgId);
            if (row is null)
            {
                continue;
            }

            IAPSkuItem? match = null;
            foreach (var item in skuItems)
            {
                if (item.productId == row.ProductId)
                {
                    match = item;
                }
            }

            if (match is not null)
            {
                datas.Add(ProvideData(cfgId, match));
            }
        }

        return datas;
    }

    /// <summary>Every product that belongs to a row, under that row's configuration id; the others are skipped.</summary>
    private static List<IAPProvideData> ExchangeProvideDatas(List<IAPSkuItem> skuItems)
    {
        var datas = new List<IAPProvideData>(skuItems.Count);
        foreach (var item in skuItems)
        {
            if (_activeIap?.GetCfgId(item.productId) is { } cfgId)
            {
                datas.Add(ProvideData(cfgId, item));
            }
        }

        return datas;
    }

    private static IAPProvideData ProvideData(string cfgId, IAPSkuItem item) =>
        new() { cfgId = cfgId, title = item.title, desc = item.desc, formatPrice = item.formatPrice };

    /// <summary>A new engine run has no manager object: what an earlier run set up is dropped.</summary>
    private static void ForgetOtherRuns()
    {
        if (EngineRun.IsCurrent(ref _run))
        {
            return;
        }

        _requestProductSuccess = null;
        _requestProductFail = null;
        _requestCfgIds = null;
        _activeIap = null;
        _instance = null;
        _isInit = false;
    }
}
