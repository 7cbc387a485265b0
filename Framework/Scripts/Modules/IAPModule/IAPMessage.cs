using Engine;
using Newtonsoft.Json;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// Receives the Java side's replies on its scene object ("IAPManager") and hands each to
/// <see cref="IAPManager"/>. The seven message names form a fixed table, registered with
/// <see cref="NativeMessages"/> when the component wakes and removed when it is destroyed; the engine
/// delivers them on the main thread in arrival order. A JSON text that cannot be read as its record
/// is ignored.
/// </summary>
public sealed class IAPMessage : BaseObject
{
    private string registeredName = "";

    /// <summary>The argument of "ProductBuyFailed".</summary>
    public sealed class BuyFailData
    {
        public string? productId;
        public string? error;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        registeredName = sceneObject.name;
        NativeMessages.Register(registeredName, new Dictionary<string, Action<string>>(StringComparer.Ordinal)
        {
            ["RecieveProductInfos"] = RecieveProductInfos,
            ["ProductRequestFail"] = ProductRequestFail,
            ["ProductBuyComplete"] = ProductBuyComplete,
            ["ProductBuyFailed"] = ProductBuyFailed,
            ["ProductBuyCancled"] = ProductBuyCancled,
            ["RestoreComplete"] = RestoreComplete,
            ["ProvideContent"] = ProvideContent,
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NativeMessages.Unregister(registeredName);
    }

    private static void RecieveProductInfos(string json)
    {
        if (string.IsNullOrEmpty(json) || Read<IAPProductInfoData>(json) is not { } info)
        {
            return;
        }

        // Keys the Java side left out or sent as null read as empty lists.
        info.skuItems ??= new List<IAPSkuItem>();
        info.skuItems.RemoveAll(static item => item is null);
        info.invalidIds ??= [];
        Log.Info("[IAPMessage]Lumen接收到商品信息:" + info);
        IAPManager.internal_CallBySDK_ProductInfosReceive(info);
    }

    private static void ProductRequestFail(string error)
    {
        Log.Info("[IAPMessage]Lumen商品信息请求失败:" + error);
        IAPManager.internal_RequestProductInfoFail(error);
    }

    private static void ProductBuyComplete(string productId)
    {
        Log.Info("[IAPMessage]购买完成" + productId);
        IAPManager.internal_CallBySDK_BuyComplete(productId);
    }

    private static void ProductBuyFailed(string json)
    {
        if (Read<BuyFailData>(json) is not { } data)
        {
            return;
        }

        Log.Info(string.Format("[IAPMessage]购买失败:{0} 错误信息{1}", data.productId, data.error));
        IAPManager.internal_CallBySDK_BuyFail(data.productId, data.error);
    }

    private static void ProductBuyCancled(string productId)
    {
        Log.Info("[IAPMessage]购买取消" + productId);
        IAPManager.internal_CallBySDK_BuyCanceled(productId);
    }

    private static void RestoreComplete(string productId)
    {
        Log.Info("[IAPMessage]恢复购买完成:" + productId);
        IAPManager.internal_CallBySDK_RestoreCompleted(productId);
    }

    private static void ProvideContent(string text)
    {
    }

    /// <summary>The record, or null for an empty text or one that does not read (the serializer has logged why).</summary>
    private static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonUtil.FromJson<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
