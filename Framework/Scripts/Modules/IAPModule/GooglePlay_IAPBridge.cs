using Engine;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// Holds the Java object of the app's Android layer ("com.zizuvedi.MainActivity") and calls its four
/// methods by name. The single instance is made on first use under a lock; the Java object is made
/// with it, only on Android, and lives as long as the engine run. Off Android every call only logs.
/// </summary>
public sealed class GooglePlay_IAPBridge
{
    public const string JavaClassName = "com.zizuvedi.MainActivity";

    private static readonly object lockHelper = new();
    private static volatile GooglePlay_IAPBridge? _instance;

    private readonly IJavaObject? javaObject;

    /// <summary>The engine run the instance was made in; carried by the instance so one read checks both.</summary>
    private readonly EngineContext run = EngineContext.Current;

    private GooglePlay_IAPBridge()
    {
        if (IsAndroid)
        {
            javaObject = JavaBridge.Create(JavaClassName);
        }
    }

    private static bool IsAndroid => Application.platform == PlatformKind.Android;

    /// <summary>The single instance of this engine run; safe from several threads at once.</summary>
    public static GooglePlay_IAPBridge getInstance()
    {
        var made = _instance;
        if (made is not null && made.run == EngineContext.Current)
        {
            return made;
        }

        lock (lockHelper)
        {
            made = _instance;
            if (made is null || made.run != EngineContext.Current)
            {
                made = new GooglePlay_IAPBridge();
                _instance = made;
            }

            return made;
        }
    }

    /// <summary>Calls "Init" with the receiver's name and the key; only the name is logged.</summary>
    public void Init(string goName, string publicKey)
    {
        Log.Info("[GooglePlay_IAPBridge]Init：" + goName);
        javaObject?.Call("Init", goName, publicKey);
    }

    public bool IsIAPSupported() => javaObject?.CallBool("IsIAPSupported") ?? false;

    public void RequestProducts(string jsonData)
    {
        Log.Info("[GooglePlay_IAPBridge]RequstProduct：" + jsonData);
        javaObject?.Call("RequstProduct", jsonData);
    }

    public void BuyProduct(string productId, bool isConsumable)
    {
        var json = JsonUtil.ToJson(new BuyProductData { productId = productId, isConsumable = isConsumable });
        Log.Info("[GooglePlay_IAPBridge]BuyProduct：" + json);
        javaObject?.Call("BuyProduct", json);
    }

    /// <summary>The argument of "BuyProduct".</summary>
    public sealed class BuyProductData
    {
        public string? productId;
        public bool isConsumable;
    }
}
