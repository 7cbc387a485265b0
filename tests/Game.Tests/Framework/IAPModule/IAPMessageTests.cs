/*
 * Posts store messages by method name and checks which purchase events they lead to, also for
 * broken or unknown input. The constructor leaves a request for Gems pending, so each test first
 * steps a frame to deliver that reply and clears the trace. Messages posted afterwards meet a
 * registered request handler.
 */
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPMessageTests : IDisposable
{
    private readonly PurchaseHost purchase = new PurchaseHost().Init();

    public IAPMessageTests() => purchase.Trace.Request("Gems");

    public void Dispose() => purchase.Dispose();

    /// <summary>
    /// Method names must match the receiver letter for letter, odd spellings included, because an
    /// unknown name is silently ignored. A completed, cancelled or restored purchase carries a bare
    /// product id, while a failed one carries JSON. ProvideContent raises no event.
    /// </summary>
    private static readonly (string Method, string Text, string[] Reaches)[] Messages =
    [
        ("RecieveProductInfos", """{"skuItems":[{"productId":"p.gems","title":"Gems"}],"invalidIds":["p.x"]}""", ["success Gems", "infos Gems"]),
        ("ProductRequestFail", "timeout", ["request-fail timeout"]),
        ("ProductBuyComplete", "p.gems", ["finish Gems", "complete Gems"]),
        ("ProductBuyFailed", """{"productId":"p.badge","error":"declined"}""", ["fail Badge declined", "finish Badge"]),
        ("ProductBuyCancled", "p.gems", ["cancel Gems", "finish Gems"]),
        ("RestoreComplete", "p.badge", ["resume Badge"]),
        ("ProvideContent", "anything", []),
    ];

    [Fact]
    public void EachMessageReachesItsEntryPointInOrderOnTheMainThread()
    {
        purchase.Host.Step();
        purchase.Trace.Lines.Clear();
        purchase.Trace.Threads.Clear();

        foreach (var (method, text, _) in Messages)
            purchase.Store.Post(method, text);
        Assert.Empty(purchase.Trace.Lines);
        purchase.Host.Step();

        Assert.Equal(Messages.SelectMany(message => message.Reaches), purchase.Trace.Lines);
        // Each message is posted from its own worker thread, so a set holding only this thread's
        // id shows that the events were raised on the stepping thread.
        Assert.Equal([Environment.CurrentManagedThreadId], purchase.Trace.Threads);
        Assert.Contains("[IAPMessage]购买失败:p.badge 错误信息declined", purchase.LogLines);
    }

    [Theory]
    [InlineData("RecieveProductInfos", "")]
    [InlineData("RecieveProductInfos", "{\"skuItems\":[{\"productId\":")]
    [InlineData("RecieveProductInfos", "[1,2]")]
    [InlineData("RecieveProductInfos", "null")]
    [InlineData("ProductBuyFailed", "")]
    [InlineData("ProductBuyFailed", "declined")]
    [InlineData("NoSuchMessage", "p.gems")]
    public void AnEmptyOrBrokenTextAndAnUnknownMessageAreIgnored(string method, string text)
    {
        purchase.Host.Step();
        purchase.Trace.Lines.Clear();

        purchase.Store.Post(method, text);
        // A valid message follows the bad one in the same frame, to prove that the bad one does
        // not stop the delivery of those behind it.
        purchase.Store.Post("ProductBuyComplete", "p.gems");
        purchase.Host.Step();

        Assert.Equal(["finish Gems", "complete Gems"], purchase.Trace.Lines);
        Assert.DoesNotContain(purchase.Host.Log.Errors, line => line.Contains("Exception"));
    }

    /// <summary>
    /// A null list reads as empty and a null entry is skipped. In the last case p.badge appears
    /// only in the event, because the pending request asked for Gems and its handler therefore gets
    /// an empty list.
    /// </summary>
    [Theory]
    [InlineData("{}", "infos")]
    [InlineData("""{"skuItems":null,"invalidIds":null}""", "infos")]
    [InlineData("""{"skuItems":[null,{"productId":"p.badge"}]}""", "infos Badge")]
    public void AMissingOrNullPartOfAProductListReadsAsEmpty(string text, string infos)
    {
        purchase.Host.Step();
        purchase.Trace.Lines.Clear();

        purchase.Store.Post("RecieveProductInfos", text);
        purchase.Host.Step();

        Assert.Equal(["success", infos], purchase.Trace.Lines);
        Assert.Empty(purchase.Host.Log.Errors);
    }
}
