using Engine;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPManagerTests : IDisposable
{
    private const string NotEnabled = "[IAPManager]支付功能未启用";

    private readonly PurchaseHost purchase = new();

    private PurchaseTrace Trace => purchase.Trace;

    private StandInStore Store => purchase.Store;

    public void Dispose() => purchase.Dispose();

    [Fact]
    public void ARequestGetsOnlyTheRequestedRowsTheStoreKnows()
    {
        purchase.Init();

        Trace.Request("Unsold", "Badge");
        Assert.Empty(Trace.Lines);
        purchase.Host.Step();

        // "Unsold" has a row but is not in the store's catalogue, so the store returns it as an
        // invalid id and only Badge is reported.
        Assert.Equal(["success Badge", "infos Badge"], Trace.Lines);
        var badge = Assert.Single(Trace.Requested!);
        Assert.Equal(("Badge", "Badge", "Badge desc", "¥19.99"), (badge.cfgId, badge.title, badge.desc, badge.formatPrice));
    }

    /// <summary>
    /// A null request stands for every known product, while an empty list matches none and leaves
    /// "success" with no ids. The event ignores the request. "p.stranger" has no row, so it reaches
    /// neither the handler nor the event.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Gems" }, "success Gems")]
    [InlineData(new string[0], "success")]
    [InlineData(null, "success Gems,Badge")]
    public void TheHandlerGetsTheRequestedIdsAndTheEventEveryKnownProduct(string[]? requested, string handlerLine)
    {
        purchase.Init();
        IAPManager.RequestProductInfo(requested?.ToList(), Trace.OnRequestSuccess, Trace.OnRequestFail);
        purchase.Host.Step();
        // Drops the lines of the request's own reply. The handler stays registered, so the list
        // posted next reaches it again.
        Trace.Lines.Clear();

        Store.Post("RecieveProductInfos", Store.ListOf("p.gems", "p.stranger", "p.badge"));
        purchase.Host.Step();

        Assert.Equal([handlerLine, "infos Gems,Badge"], Trace.Lines);
    }

    /// <summary>
    /// The second request replaces the first, so a later list is matched against Badge alone. With
    /// p.badge listed twice, the event carries both records while the handler gets one, the last,
    /// titled "new".
    /// </summary>
    [Fact]
    public void TheLastMatchingProductWinsAndALaterListMeetsTheLatestRequest()
    {
        purchase.Init();
        Trace.Request("Gems");
        Trace.Request("Badge");
        purchase.Host.Step();
        Trace.Lines.Clear();

        Store.Post("RecieveProductInfos", """{"skuItems":[{"productId":"p.badge","title":"old"},{"productId":"p.badge","title":"new"}]}""");
        purchase.Host.Step();

        Assert.Equal(["success Badge", "infos Badge,Badge"], Trace.Lines);
        Assert.Equal("new", Assert.Single(Trace.Requested!).title);
    }

    /// <summary>
    /// "finish" comes before "complete" on success but after "fail" or "cancel". A restore raises
    /// only "resume", with neither "ready" nor "finish".
    /// </summary>
    public static TheoryData<string, string[]> Outcomes => new()
    {
        { "complete", ["ready Gems", "finish Gems", "complete Gems"] },
        { "fail", ["ready Gems", "fail Gems 余额不足", "finish Gems"] },
        { "cancel", ["ready Gems", "cancel Gems", "finish Gems"] },
        { "restore", ["resume Gems"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachOutcomeRaisesItsEventsInOrder(string outcome, string[] expected)
    {
        // The other outcomes register the failure for an id that is never bought. The store looks
        // at failures before cancellations, so p.gems must not be listed there when a cancel is
        // expected.
        Store.FailsToSell(outcome == "fail" ? "p.gems" : "p.none", "余额不足");
        if (outcome == "cancel")
            Store.CancelsSale("p.gems");
        purchase.Init();

        if (outcome == "restore")
            Store.PostRestore("p.gems");
        else
            IAPManager.Purchase("Gems");
        purchase.Host.Step();

        Assert.Equal(expected, Trace.Lines);
    }

    /// <summary>
    /// Replies for a product without a row still raise their events, with a null configuration id
    /// that the trace writes as "-".
    /// </summary>
    [Fact]
    public void AReplyForAProductWithoutARowHasNoConfigId()
    {
        purchase.Init();

        Store.Post("ProductBuyComplete", "p.stranger");
        Store.Post("ProductBuyFailed", """{"productId":"p.stranger","error":"gone"}""");
        purchase.Host.Step();

        Assert.Equal(["finish -", "complete -", "fail - gone", "finish -"], Trace.Lines);
    }

    /// <summary>
    /// Built on each access rather than at type initialization, so it may stand above the Checked
    /// field it reads.
    /// </summary>
    public static TheoryData<string> CheckedCalls => new(Checked.Keys);

    /// <summary>
    /// Each entry makes one call and returns its answer, with Run supplying null for calls that
    /// return nothing. That lets one test assert null throughout. The request's handlers throw, so
    /// calling either one synchronously fails the test.
    /// </summary>
    private static readonly Dictionary<string, Func<object?>> Checked = new()
    {
        ["Purchase"] = () => Run(() => IAPManager.Purchase("Gems")),
        ["PurchaseRestore"] = () => Run(IAPManager.PurchaseRestore),
        ["RequestProductInfo"] = () => Run(() => IAPManager.RequestProductInfo(["Gems"], _ => throw new InvalidOperationException(), _ => throw new InvalidOperationException())),
        ["UpdateIAPConfigs"] = () => Run(() => IAPManager.UpdateIAPConfigs(PurchaseHost.Rows())),
        ["GetProductData"] = () => IAPManager.GetProductData("Gems"),
        ["GetProductDataOfType"] = () => IAPManager.GetProductData<IAPProductVO>("Gems"),
        ["GetProductDataByProductId"] = () => IAPManager.GetProductDataByProductId("p.gems"),
        ["GetProductDatas"] = IAPManager.GetProductDatas,
        ["ProductInfosReceive"] = () => Run(() => IAPManager.internal_CallBySDK_ProductInfosReceive(new IAPProductInfoData())),
        ["BuyComplete"] = () => Run(() => IAPManager.internal_CallBySDK_BuyComplete("p.gems")),
        ["BuyFail"] = () => Run(() => IAPManager.internal_CallBySDK_BuyFail("p.gems", "x")),
        ["BuyCanceled"] = () => Run(() => IAPManager.internal_CallBySDK_BuyCanceled("p.gems")),
        ["RestoreCompleted"] = () => Run(() => IAPManager.internal_CallBySDK_RestoreCompleted("p.gems")),
        ["RequestProductInfoFail"] = () => Run(() => IAPManager.internal_RequestProductInfoFail("x")),
    };

    [Theory]
    [MemberData(nameof(CheckedCalls))]
    public void BeforeInitEveryCheckedCallLogsAndDoesNothing(string call)
    {
        var answer = Checked[call]();
        purchase.Host.Step();

        Assert.Null(answer);
        // Exactly one warning per call. An entry point that checked twice, or called another
        // checked one, would log a second line and fail here.
        Assert.Equal([NotEnabled], purchase.Host.Log.Warnings);
        Assert.Empty(Trace.Lines);
        Assert.Empty(Store.Bridge.Calls);
        Assert.Null(SceneObject.Find(IAPManager.ObjectName));
    }

    /// <summary>
    /// The first Init wins: the key and rows stay as they were, the store's Init is called once,
    /// and the row passed with the second key is never added.
    /// </summary>
    [Fact]
    public void ASecondInitWithAnotherKeyChangesNothing()
    {
        purchase.Init();

        IAPManager.Init("another-key", [PurchaseHost.Row("Other", "p.other", consumable: true, 1m)]);

        Assert.Equal(PurchaseHost.Key, IAPManager.GooglePublicKey);
        Assert.Equal("IAPManager", IAPManager.GOName);
        Assert.Single(Store.CallsOf("Init"));
        Assert.Equal(["Gems", "Badge", "Unsold"], IAPManager.GetProductDatas()!.Select(row => row.ItemID));
        Assert.Null(IAPManager.GetProductData("Other"));
    }

    [Fact]
    public void QueriesAnswerFromTheRowsAndUpdatedRowsReplaceThem()
    {
        purchase.Init();

        Assert.Equal("Badge", IAPManager.GetProductDataByProductId("p.badge")!.ItemID);
        Assert.Equal(1999, IAPManager.GetProductData<IAPProductVO>("Badge")!.ItemPriceFen);
        // The row exists but is a plain IAPProductVO, so asking for it as the App Store type gives
        // null instead of a cast error.
        Assert.Null(IAPManager.GetProductData<IAPForAppStoreVO>("Badge"));

        // An empty list replaces the rows rather than being ignored. Afterwards the full query
        // gives null, not an empty list, and an error is logged.
        IAPManager.UpdateIAPConfigs([]);

        Assert.Null(IAPManager.GetProductData("Badge"));
        Assert.Null(IAPManager.GetProductDatas());
        Assert.Contains("配置表数据未设置", purchase.Host.Log.Errors);
    }

    /// <summary>
    /// "ready" is raised inside the call even though no row exists. The failure waits for the next
    /// frame, like a real store reply, so callers see the same order of events in both cases.
    /// </summary>
    [Fact]
    public void APurchaseOfAnIdWithoutARowSendsNothingAndFailsOnTheNextFrame()
    {
        purchase.Init();

        IAPManager.Purchase("Missing");
        Assert.Equal(["ready Missing"], Trace.Lines);
        purchase.Host.Step();

        Assert.Equal(["ready Missing", "fail Missing 商品未配置", "finish Missing"], Trace.Lines);
        Assert.Empty(Store.CallsOf("BuyProduct"));
        Assert.Contains(purchase.Host.Log.Errors, line => line.Contains("Missing"));
    }

    [Fact]
    public void TheManagerObjectIsKeptAcrossSceneLoads()
    {
        purchase.Init();
        // The next scene holds no objects, so a holder found after the load can only be the one
        // that survived it.
        purchase.Host.Context.UseContent(new MemoryContentProvider().Add("Scenes/Next.scene.json", "[]"));

        SceneManager.LoadScene("Next");
        purchase.Host.Step();

        var holder = SceneObject.Find(IAPManager.ObjectName);
        Assert.NotNull(holder?.GetComponent<IAPManager>());
        Assert.NotNull(holder.GetComponent<IAPMessage>());
    }

    private static object? Run(Action action)
    {
        action();
        return null;
    }
}
