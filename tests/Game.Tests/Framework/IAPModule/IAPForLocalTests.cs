/*
 * Runs the purchase manager on the local client, which needs no store. The constructor initializes
 * the manager with the host's three rows, and the tests read the resulting events from the host's
 * trace.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPForLocalTests : IDisposable
{
    private readonly PurchaseHost purchase = new();

    public IAPForLocalTests() => IAPManager.Init(PurchaseHost.Key, PurchaseHost.Rows(), new IAPForLocal());

    public void Dispose() => purchase.Dispose();

    [Fact]
    public void APurchaseCompletesAtOnceWithoutAnyStore()
    {
        IAPManager.Purchase("Badge");
        IAPManager.PurchaseRestore();

        // No frame was stepped, so all three events were raised inside Purchase; the restore adds
        // none.
        Assert.Equal(["ready Badge", "finish Badge", "complete Badge"], purchase.Trace.Lines);
        Assert.Empty(purchase.Store.Bridge.Calls);
    }

    /// <summary>
    /// German and French write decimals with a comma, so formatting by the current culture would
    /// give "19,99".
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("zh-CN")]
    public void ProductsArePricedFromTheRowsInTheInvariantCulture(string culture)
    {
        using var scope = new CultureScope(culture);

        purchase.Trace.Request("Badge", "Missing", "Gems", "Unsold");

        // "Missing" has no row and is dropped, while "Unsold" comes back because only the rows
        // count here, not the store's catalogue.
        Assert.Equal(["success Badge,Gems,Unsold", "infos Badge,Gems,Unsold"], purchase.Trace.Lines);
        Assert.Equal(["￥19.99", "￥6", "￥0.1"], purchase.Trace.Requested!.Select(data => data.formatPrice));
        Assert.Equal(["Badge name", "Gems name", "Unsold name"], purchase.Trace.Requested!.Select(data => data.title));
    }
}
