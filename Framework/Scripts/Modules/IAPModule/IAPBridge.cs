using Engine;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The static entry of the native store bridge that the bridge back end calls. Every call is logged;
/// only on Android does it reach the Java side through <see cref="GooglePlay_IAPBridge"/>. The
/// store's public key is passed on but never logged.
/// </summary>
public static class IAPBridge
{
    /// <summary>Whether the Java side reports a store it can sell through; false off Android.</summary>
    public static bool IAPEnabeld => IsAndroid && GooglePlay_IAPBridge.getInstance().IsIAPSupported();

    private static bool IsAndroid => Application.platform == PlatformKind.Android;

    /// <summary>Tells the Java side which scene object receives its replies, and the key.</summary>
    public static void InitIAp(string goName, string publicKey)
    {
        Log.Info("[IAPBridge]InitIAp:" + goName);
        if (IsAndroid)
        {
            GooglePlay_IAPBridge.getInstance().Init(goName, publicKey);
        }
    }

    /// <summary>Asks for the products; the list comes back as the message "RecieveProductInfos".</summary>
    public static void RequstProducts(string?[] productIds)
    {
        var json = JsonUtil.ToJson(new RequestSkuData { productIds = productIds });
        Log.Info("[IAPBridge]RequstProducts:" + json);
        if (IsAndroid)
        {
            GooglePlay_IAPBridge.getInstance().RequestProducts(json);
        }
    }

    /// <summary>Starts a purchase; its result comes back as a message.</summary>
    public static void SendBuyProduct(string productId, bool isConsumable)
    {
        Log.Info(string.Format("[IAPBridge]SendBuyProduct:{0} isConsumable:{1}", productId, isConsumable));
        if (IsAndroid)
        {
            GooglePlay_IAPBridge.getInstance().BuyProduct(productId, isConsumable);
        }
    }

    /// <summary>Restoring purchases is not supported on this path: it is only logged.</summary>
    public static void RestoreProduct() => Log.Info("[IAPBridge]Restore!");

    /// <summary>The argument of "RequstProduct".</summary>
    public sealed class RequestSkuData
    {
        public string?[] productIds = [];
    }
}
