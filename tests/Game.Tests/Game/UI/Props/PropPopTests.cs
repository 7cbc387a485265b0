/*
 * Drives prop holds through Visitor.PropMgr and checks the bars that the in-game view pops up for
 * them. InGameBar supplies the running view, the host whose clock moves when a test steps it, and
 * the pop-up itself as Pops. Bars reads Pops.ActiveBars afresh on each access, so the same
 * expression gives the old bars before a step and the new ones after it. xUnit builds a new
 * instance per test, which gives each one its own bar and the same seed.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Props;
using Tarn.Game.UI.Views;
using Random = Engine.Random;

namespace Game.Tests.Game.UI.Props;

/// <summary>The held prop's name and description bars on the shipped content, on the host's fake clock and a seeded generator.</summary>
public sealed class PropPopTests : IDisposable
{
    private readonly InGameBar bar = new("key", "coin", "note");

    /// <summary>
    /// The field initializer builds the bar before this body runs, so the seed governs what is
    /// drawn after that.
    /// </summary>
    public PropPopTests() => Random.InitState(41);

    public void Dispose() => bar.Dispose();

    private IReadOnlyList<PropPopBarLogic> Bars => bar.Pops.ActiveBars;

    [Fact]
    public void ATwoLineDescription_StacksNameAndLinesDownToTheOrigin_FadingInOneAfterAnother_AndDriftsNearTheirPlaces()
    {
        Visitor.PropMgr.HoldProp("key");

        // The name takes one bar and each '|' piece of the description another: three for key, two
        // for coin.
        Assert.Equal([InGameBar.Text("prop_key_name"), .. InGameBar.Text("prop_key_desc").Split('|')], Bars.Select(b => b.Text));
        // Rows are 100 apart with the last at 0, so three bars start at 200 and two at 100.
        Assert.Equal([200f, 100f, 0f], Bars.Select(b => b.Root!.localPosition.Y));
        // The totals are 0.05, 0.15, 1.05 and 1.35 s. The second bar starts between the first two
        // readings and the third after the second reading, so the fades overlap but end in order.
        bar.Host.StepSeconds(0.05f);
        Assert.Equal([true, false, false], Bars.Select(b => b.Alpha > 0f));
        bar.Host.StepSeconds(0.1f);
        Assert.Equal([true, true, false], Bars.Select(b => b.Alpha > 0f));
        bar.Host.StepSeconds(0.9f);
        Assert.True(Bars[0].Alpha == 1f && Bars[1].Alpha < 1f);
        bar.Host.StepSeconds(0.3f);
        Assert.All(Bars, b => Assert.Equal(1f, b.Alpha));

        var moved = false;
        for (var frame = 0; frame < 600; frame++)
        {
            bar.Host.Step();
            for (var k = 0; k < Bars.Count; k++)
            {
                var at = Bars[k].Root!.localPosition;
                var home = 100f * (2 - k);
                Assert.InRange(at.X, -20f, 20f);
                Assert.InRange(at.Y - home, -10f, 9f);
                // The range checks would also pass for bars that stand still, so one sideways move
                // beyond 10 is required as well.
                moved |= MathF.Abs(at.X) > 10f;
            }
        }

        Assert.True(moved, "The bars never drifted.");
    }

    [Fact]
    public void AReleaseJustAfterTheHold_FadesWhatBeganBackToZero_ThenReturnsEveryBarToThePool_ForTheNextPopUp()
    {
        Visitor.PropMgr.HoldProp("key");
        bar.Host.StepSeconds(0.05f);
        Visitor.PropMgr.CancelHoldProp();
        // ToList takes the alphas now; a lazy query would read the faded values after the later
        // steps.
        var began = Bars.Select(b => b.Alpha).ToList();

        Assert.True(began[0] > 0f);
        Assert.Equal([0f, 0f], began.Skip(1));
        bar.Host.StepSeconds(0.3f);
        Assert.Equal(3, Bars.Count);
        // At 0.3 s the bar is still fading and no brighter than when released; at 0.55 s in total
        // the bars are gone.
        Assert.InRange(Bars[0].Alpha, 0.0001f, began[0]);
        bar.Host.StepSeconds(0.25f);
        Assert.Empty(Bars);
        Assert.Equal((0, 3), (bar.Pops.Pool!.ActiveCount, bar.Pops.Pool.DeactiveCount));

        Visitor.PropMgr.HoldProp("coin");
        Assert.Equal(2, Bars.Count);
        // The two coin bars come out of the three pooled ones, so the total does not grow.
        Assert.Equal(3, bar.Pops.Pool.TotalCount);
    }

    [Fact]
    public void AHoldDuringAFadeOut_ShowsOnlyOnceTheOldBarsAreReleased()
    {
        Visitor.PropMgr.HoldProp("key");
        bar.Host.StepSeconds(1.3f);
        Visitor.PropMgr.CancelHoldProp();
        bar.Host.StepSeconds(0.1f);

        Visitor.PropMgr.HoldProp("coin");
        // Three bars are still key's, as coin would have two.
        Assert.Equal(3, Bars.Count);
        Assert.True(bar.Pops.IsFadingOut);
        bar.Game.WaitUntil(() => !bar.Pops.IsFadingOut, "The fade-out");
        // The waiting hold shows its bars after the fade-out flag clears, so one more frame is
        // stepped.
        bar.Host.Step();

        Assert.Equal([InGameBar.Text("prop_coin_name"), InGameBar.Text("prop_coin_desc")], Bars.Select(b => b.Text));
        Assert.Equal([100f, 0f], Bars.Select(b => b.Root!.localPosition.Y));
    }

    [Fact]
    public void ASecondHoldWithoutARelease_ReplacesTheBarsInsteadOfStackingThem()
    {
        Visitor.PropMgr.HoldProp("note");
        bar.Host.StepSeconds(1.5f);

        Visitor.PropMgr.HoldProp("coin");
        Assert.True(bar.Pops.IsFadingOut);
        bar.Game.WaitUntil(() => !bar.Pops.IsFadingOut, "The fade-out");
        bar.Host.Step();

        Assert.Equal([InGameBar.Text("prop_coin_name"), InGameBar.Text("prop_coin_desc")], Bars.Select(b => b.Text));
        Assert.Equal(2, bar.Pops.Pool!.ActiveCount);
    }

    [Fact]
    public void ADescriptionKeyWithoutText_ShowsNoPopUpAndBreaksNothing()
    {
        var coin = Visitor.PropMgr.GetPropInfo("coin")!;
        var key = coin.DescKey;
        coin.DescKey = "prop_coin_nothing";
        try
        {
            Visitor.PropMgr.HoldProp("coin");
            bar.Host.StepSeconds(0.5f);
            Assert.Empty(Bars);
            Visitor.PropMgr.CancelHoldProp();
            // A normal hold afterwards proves that the missing text left the pop-up usable.
            Visitor.PropMgr.HoldProp("key");

            Assert.Equal(3, Bars.Count);
            Assert.Empty(bar.Host.Log.Errors);
        }
        finally
        {
            // Puts the key back even when an assertion fails, because the change was made on the
            // info object the manager handed out.
            coin.DescKey = key;
        }
    }

    [Fact]
    public void HoldFadesTheBarsOutAfterItsDelay()
    {
        Visitor.PropMgr.HoldProp("coin");
        bar.Host.StepSeconds(1.2f);

        // Not awaited, since its delay passes on the stepped clock: 0.4 s is short of 0.5, 0.6 s
        // is past it.
        bar.Pops.Hold(0.5f, CancellationToken.None).Forget();
        bar.Host.StepSeconds(0.4f);
        Assert.False(bar.Pops.IsFadingOut);
        bar.Host.StepSeconds(0.2f);
        Assert.True(bar.Pops.IsFadingOut);
        bar.Game.WaitUntil(() => Bars.Count == 0, "The bars' release");
    }

    [Fact]
    public void AViewReleasedOnLowMemory_NoLongerAnswersAHold_AndTheNewViewPopsUp()
    {
        // Kept because bar.Pops gives a different object once the main view has been built again.
        var released = bar.Pops;
        Visitor.Flow.Change<FlowMenu>();
        bar.Game.WaitForScene("MenuScene", MenuView.Instance);
        bar.Host.Context.Application.FakeLowMemory();
        bar.Host.Step();
        Visitor.Flow.Change<FlowMainGame>();
        bar.Game.WaitForScene("Level_A1", MainView.Instance);

        Visitor.PropMgr.HoldProp("key");

        Assert.NotSame(released, bar.Pops);
        Assert.Empty(released.ActiveBars);
        Assert.Equal(3, Bars.Count);
        Assert.Empty(bar.Host.Log.Errors);
    }
}
