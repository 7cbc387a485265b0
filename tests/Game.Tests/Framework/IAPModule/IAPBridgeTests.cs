using Engine;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPBridgeTests : IDisposable
{
    private PurchaseHost purchase = new();

    public void Dispose() => purchase.Dispose();

    [Fact]
    public void InitGivesTheJavaSideTheReceiverAndTheKeyWhichNoLogLineShows()
    {
        purchase.Init();

        var init = Assert.Single(purchase.Store.Bridge.Calls);
        Assert.Equal((GooglePlay_IAPBridge.JavaClassName, "Init"), (init.ClassName, init.Method));
        Assert.Equal(["IAPManager", PurchaseHost.Key], init.Args);
        Assert.Contains("[IAPBridge]InitIAp:IAPManager", purchase.LogLines);
        Assert.Contains("[GooglePlay_IAPBridge]Init：IAPManager", purchase.LogLines);
        Assert.DoesNotContain(purchase.LogLines, line => line.Contains(PurchaseHost.Key));
    }

    [Fact]
    public void AProductRequestSendsOneCompactListInOrderWithNullForAnIdWithoutARow()
    {
        purchase.Init();

        purchase.Trace.Request("Badge", "Missing", "Gems");

        var request = Assert.Single(purchase.Store.CallsOf("RequstProduct"));
        Assert.Equal(["""{"productIds":["p.badge",null,"p.gems"]}"""], request.Args);
    }

    [Theory]
    [InlineData("Gems", """{"productId":"p.gems","isConsumable":true}""")]
    [InlineData("Badge", """{"productId":"p.badge","isConsumable":false}""")]
    public void APurchaseSendsTheProductAndWhetherItIsConsumable(string cfgId, string json)
    {
        purchase.Init();

        IAPManager.Purchase(cfgId);

        Assert.Equal([json], Assert.Single(purchase.Store.CallsOf("BuyProduct")).Args);
        Assert.Contains("[GooglePlay_IAPBridge]BuyProduct：" + json, purchase.LogLines);
    }

    [Fact]
    public void ARestoreIsOnlyLogged()
    {
        purchase.Init();

        IAPManager.PurchaseRestore();
        purchase.Host.Step();

        Assert.Contains("[IAPBridge]Restore!", purchase.LogLines);
        Assert.Equal(["Init"], purchase.Store.Bridge.Calls.Select(call => call.Method));
        Assert.Empty(purchase.Trace.Lines);
    }

    [Theory]
    [InlineData(PlatformKind.LinuxPlayer, true)]
    [InlineData(PlatformKind.Android, false)]
    public void WithoutAStoreAPurchaseAndARequestFailOnTheNextFrame(PlatformKind platform, bool storeSupported)
    {
        Restart(platform, storeSupported);
        purchase.Init();

        IAPManager.Purchase("Gems");
        purchase.Trace.Request("Gems");
        Assert.Equal(["ready Gems"], purchase.Trace.Lines);
        purchase.Host.Step();

        Assert.Equal(["ready Gems", "fail Gems 商店不可用", "finish Gems", "request-fail 商店不可用"], purchase.Trace.Lines);
        Assert.DoesNotContain(purchase.Store.Bridge.Calls, call => call.Method is "BuyProduct" or "RequstProduct");
        Assert.False(IAPBridge.IAPEnabeld);
    }

    [Fact]
    public void OffAndroidNoJavaCallIsMade()
    {
        Restart(PlatformKind.LinuxPlayer, storeSupported: true);
        purchase.Init();

        IAPManager.Purchase("Gems");
        IAPManager.PurchaseRestore();
        purchase.Trace.Request("Gems");
        purchase.Host.Step();

        Assert.Empty(purchase.Store.Bridge.Calls);
        Assert.False(GooglePlay_IAPBridge.getInstance().IsIAPSupported());
    }

    [Fact]
    public void ThreadsAskingAtOnceGetOneInstance()
    {
        const int threads = 8;
        var seen = new GooglePlay_IAPBridge[threads];
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = GooglePlay_IAPBridge.getInstance();
        })).ToList();

        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        Assert.All(seen, instance => Assert.Same(seen[0], instance));
        Assert.Same(seen[0], GooglePlay_IAPBridge.getInstance());
    }

    private void Restart(PlatformKind platform, bool storeSupported)
    {
        purchase.Dispose();
        purchase = new PurchaseHost(platform, storeSupported);
    }
}
