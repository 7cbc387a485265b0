using Engine;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

/// <summary>
/// A headless host for the purchase client: by default an Android platform whose Java bridge is a
/// <see cref="StandInStore"/>, three rows (Gems consumable, Badge not, Unsold which the store does
/// not sell unless a test says so) and a <see cref="PurchaseTrace"/> of every event.
/// </summary>
public sealed class PurchaseHost : IDisposable
{
    public const string Key = "MIIBIjANBgkq-test-key";

    public PurchaseHost(PlatformKind platform = PlatformKind.Android, bool storeSupported = true)
    {
        Store.Sells("p.gems", "Gems", "¥6.00").Sells("p.badge", "Badge", "¥19.99");
        Store.Bridge.Answer("IsIAPSupported", storeSupported);
        Host = new HeadlessHost(new HeadlessHostOptions { Platform = platform, JavaBridge = Store.Bridge });
    }

    public StandInStore Store { get; } = new();

    public HeadlessHost Host { get; }

    public PurchaseTrace Trace { get; } = new();

    public static List<IIAPCfgItem> Rows() =>
    [
        Row("Gems", "p.gems", consumable: true, 6m),
        Row("Badge", "p.badge", consumable: false, 19.99m),
        Row("Unsold", "p.unsold", consumable: true, 0.1m),
    ];

    public static IAPProductVO Row(string cfgId, string productId, bool consumable, decimal price)
    {
        var row = new IAPProductVO { _id = cfgId, _name = cfgId + " name", _desc = cfgId + " desc", _productId = productId, _isConsumable = consumable };
        row.SetPrice(price);
        return row;
    }

    public PurchaseHost Init(string key = Key)
    {
        IAPManager.Init(key, Rows());
        return this;
    }

    public IEnumerable<string> LogLines => Host.Log.Lines.Select(line => line.Message);

    public void Dispose()
    {
        Trace.Dispose();
        Host.Dispose();
    }
}
