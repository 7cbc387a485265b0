/*
 * Checks how the backpack bar keeps its position, arrows, icon and holding hand in step with the
 * props owned. Each test creates an InGameBar with the props it needs, which boots a game, enters
 * the level and waits for the first icon; Dispose then ends that game. Changes come through the
 * prop manager, posted events or taps, while the sound checks call the bar's click handlers
 * directly so that only that call is measured. Animations run on the host's stepped clock, so the
 * stepped seconds decide which moment of a tween an assertion sees.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Props;

namespace Game.Tests.Game.UI.Props;

/// <summary>The in-game backpack bar over prepared backpacks, on the shipped content, driven through the prop manager and taps.</summary>
public sealed class PropBarTests : IDisposable
{
    /// <summary>
    /// Backpack order matters: the tests expect these props at indexes 0, 1 and 2, and a slice from
    /// the start gives a smaller backpack.
    /// </summary>
    private static readonly string[] ThreeProps = ["key", "coin", "note"];

    /// <summary>
    /// Stays null if InGameBar's constructor throws; that constructor disposes its own game, so
    /// Dispose has nothing left to end.
    /// </summary>
    private InGameBar? bar;

    public void Dispose() => bar?.Dispose();

    // Past the end, the position comes to the last row before the left arrow is decided, so the
    // single prop at 2 or 5 shows no left arrow, and an empty bar none either.
    [Theory]
    [InlineData(0, -1, -1, false, false, true)]
    [InlineData(0, 0, -1, false, false, true)]
    [InlineData(0, 2, -1, false, false, true)]
    [InlineData(0, 5, -1, false, false, true)]
    [InlineData(1, -1, 0, false, false, false)]
    [InlineData(1, 0, 0, false, false, false)]
    [InlineData(1, 2, 0, false, false, false)]
    [InlineData(1, 5, 0, false, false, false)]
    [InlineData(3, -1, 0, false, true, false)]
    [InlineData(3, 0, 0, false, true, false)]
    [InlineData(3, 2, 2, true, false, false)]
    [InlineData(3, 5, 2, true, false, false)]
    public void RefreshClampsThePosition_ShowsAnArrowOnlyTowardsAProp_AndHidesAnEmptyBar(
        int count, int position, int clamped, bool left, bool right, bool hidden)
    {
        bar = new InGameBar(ThreeProps[..count]);

        // Stores the raw position and leaves the clamping to Refresh. With three props, 5 becomes
        // 2 and -1 becomes 0; with none, every position becomes -1.
        bar.Bar.SetIndexUnclamped(position);
        bar.Bar.Refresh();

        Assert.Equal(clamped, bar.Bar.CurrentIndex);
        Assert.Equal((left, left), (bar.Arrow("arrowLeft").sceneObject.activeSelf, bar.Arrow("arrowLeft").isEnabled));
        Assert.Equal((right, right), (bar.Arrow("arrowRight").sceneObject.activeSelf, bar.Arrow("arrowRight").isEnabled));
        Assert.Equal(hidden, !bar.Area.activeSelf);
    }

    [Fact]
    public void TheFirstPickShowsTheHiddenBarWithThatProp_NoArrows_AndTheIconGrowsPastItsSize()
    {
        bar = new InGameBar();
        Assert.False(bar.Area.activeSelf);

        Visitor.PropMgr.PickUpProp("coin");

        Assert.True(bar.Area.activeSelf);
        Assert.Equal(0, bar.Bar.CurrentIndex);
        Assert.False(bar.Arrow("arrowLeft").sceneObject.activeSelf);
        Assert.False(bar.Arrow("arrowRight").sceneObject.activeSelf);
        // The growth starts within the pick itself: 0.6 at once, a peak of 1.1 after 0.3 s, and
        // back to 1 by 0.51 s.
        Assert.Equal(0.6f, Scale(bar.Icon), 3);
        bar.Host.StepSeconds(0.3f);
        Assert.Equal(1.1f, Scale(bar.Icon), 2);
        bar.Host.StepSeconds(0.21f);
        Assert.Equal(1f, Scale(bar.Icon), 2);
        bar.WaitForIcon("coin");
    }

    [Fact]
    public void APickWhileAPropIsHeld_EndsTheHoldFirst_AndShowsTheNewPropLast()
    {
        bar = new InGameBar("key", "coin");
        bar.Game.TapPart("selectBtn");
        // Lets the hand finish its 0.3 s shrink, so the pick arrives during a settled hold.
        bar.Host.StepSeconds(0.4f);
        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);

        Visitor.PropMgr.PickUpProp("note");

        // Checked before any frame is stepped, so the hold must end within PickUpProp itself.
        Assert.False(Visitor.PropMgr.IsHoldingProp);
        Assert.Equal(2, bar.Bar.CurrentIndex);
        bar.WaitForIcon("note");
        bar.Host.StepSeconds(0.4f);
        Assert.Equal(0f, bar.Hand.color.a);
        Assert.True(bar.Arrow("arrowLeft").sceneObject.activeSelf);
        Assert.False(bar.Arrow("arrowRight").sceneObject.activeSelf);
    }

    [Fact]
    public void SelectHoldsWithAClickAndTheHand_AndSelectAgainReleasesSilently()
    {
        bar = new InGameBar(ThreeProps);

        var hold = bar.Sounds(bar.Bar.OnSelectBtnClick);

        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);
        Assert.Contains("propClick", hold.Playing);
        Assert.True(bar.Hand.sceneObject.activeSelf);
        // The hand appears at 1.5 times its size and fully opaque, then shrinks to 1 over 0.3 s.
        // Release grows it to 1.3 while it fades out.
        Assert.Equal((1.5f, 1f), (Scale(bar.Hand), bar.Hand.color.a));
        bar.Host.StepSeconds(0.3f);
        Assert.Equal(1f, Scale(bar.Hand), 2);

        var release = bar.Sounds(bar.Bar.OnSelectBtnClick);
        bar.Host.StepSeconds(0.31f);

        Assert.False(Visitor.PropMgr.IsHoldingProp);
        Assert.Equal(0, release.Started);
        Assert.Equal(1.3f, Scale(bar.Hand), 2);
        Assert.Equal(0f, bar.Hand.color.a);
        // A released hand stays active and is invisible only through its zero alpha, so activeSelf
        // cannot tell whether a prop is held.
        Assert.True(bar.Hand.sceneObject.activeSelf);
    }

    [Fact]
    public void SwitchingReleasesTheHoldFirst_AndAStepTheClampUndoesDoesNothing()
    {
        bar = new InGameBar(ThreeProps);
        bar.Game.TapPart("selectBtn");

        var step = bar.Sounds(bar.Bar.OnArrowRightBtnClick);

        Assert.False(Visitor.PropMgr.IsHoldingProp);
        Assert.Equal(1, bar.Bar.CurrentIndex);
        Assert.Contains("propSwitch", step.Playing);
        // At 0.12 s the icon is near the low point of the switch, about 0.6 in scale and 0.5 in
        // alpha; the ranges leave room for the frame steps.
        bar.Host.StepSeconds(0.12f);
        Assert.InRange(Scale(bar.Icon), 0.6f, 0.65f);
        Assert.InRange(bar.Icon.color.a, 0.5f, 0.55f);
        bar.WaitForIcon("coin");
        bar.Host.StepSeconds(0.3f);
        Assert.Equal((1f, 1f), (Scale(bar.Icon), bar.Icon.color.a));

        bar.Game.TapPart("arrowLeft");
        bar.Host.StepSeconds(0.5f);
        // At index 0 a left step would lead to -1, which clamps back to 0. The position is
        // unchanged, so neither a sound nor a tween may start.
        var undone = bar.Sounds(bar.Bar.OnArrowLeftBtnClick);

        Assert.Equal(0, bar.Bar.CurrentIndex);
        Assert.Equal(0, undone.Started);
        Assert.False(Tween.IsTweening(bar.Icon) || Tween.IsTweening(bar.Icon.transform));
        bar.WaitForIcon("key");
    }

    [Fact]
    public void AUseWithUsesLeftChangesNothing_AndAnUnknownPropIsIgnored()
    {
        bar = new InGameBar(ThreeProps);

        // Posting the event directly bypasses the prop manager. False stands for a prop with uses
        // left; "lantern" is posted as used up but is not in the backpack.
        Visitor.EventCenter.PostEvent<object>(EventConst.UseProp, UserPropArgs.Create("key", false));
        Visitor.EventCenter.PostEvent<object>(EventConst.UseProp, UserPropArgs.Create("lantern", true));
        bar.Host.StepSeconds(0.5f);

        Assert.Equal(3, bar.Bar.Props.Count);
        Assert.Equal((0, 1f), (bar.Bar.CurrentIndex, bar.Icon.color.a));
        Assert.True(bar.Shows("key"));
        Assert.Empty(bar.Host.Log.Errors);
    }

    /// <summary>
    /// Using the key at 0 leaves the coin at 0. Using the note at 2 leaves two props, so the
    /// position clamps to 1, again the coin.
    /// </summary>
    [Theory]
    [InlineData(0, "coin", 0)]
    [InlineData(2, "coin", 1)]
    public void UsingUpTheShownPropDimsIt_ThenShowsThePropNowAtTheClampedPosition(int shown, string next, int nextIndex)
    {
        bar = new InGameBar(ThreeProps);
        for (var i = 0; i < shown; i++)
        {
            bar.Game.TapPart("arrowRight");
            bar.Host.StepSeconds(0.4f);
        }

        bar.WaitForIcon(ThreeProps[shown]);
        Visitor.PropMgr.UseProp(ThreeProps[shown]);
        bar.Host.StepSeconds(0.2f);

        // The fade ends at 0.6 alpha, not at zero; the next prop's icon then comes back fully
        // opaque.
        Assert.Equal(0.6f, bar.Icon.color.a, 2);
        bar.WaitForIcon(next);
        Assert.Equal((nextIndex, 1f), (bar.Bar.CurrentIndex, bar.Icon.color.a));
        Assert.Equal(2, bar.Bar.Props.Count);
        // With two props left, exactly one arrow shows: right at index 0, left at index 1.
        Assert.Equal(nextIndex > 0, bar.Arrow("arrowLeft").sceneObject.activeSelf);
        Assert.Equal(nextIndex == 0, bar.Arrow("arrowRight").sceneObject.activeSelf);
    }

    [Fact]
    public void UsingUpTheLastPropHidesTheBar()
    {
        bar = new InGameBar("key");

        Visitor.PropMgr.UseProp("key");
        bar.Host.StepSeconds(0.3f);

        Assert.False(bar.Area.activeSelf);
        // An empty bar has position -1, the same value Refresh gives when there are no props.
        Assert.Equal(-1, bar.Bar.CurrentIndex);
    }

    [Fact]
    public void ATapOnTheSlotDuringTheUseFade_HoldsNothing()
    {
        bar = new InGameBar("key", "coin");

        Visitor.PropMgr.UseProp("key");
        // Stops inside the 0.2 s fade, when the bar still stands on the key although the manager
        // no longer has it. The tap therefore asks for the key and is refused.
        bar.Host.StepSeconds(0.1f);
        bar.Game.TapPart("selectBtn");

        Assert.False(Visitor.PropMgr.IsHoldingProp);
        // The logged message says that a prop not in the backpack was used, so this test expects
        // an error where others require an empty log.
        Assert.Contains("试图使用背包里没有的道具: key", bar.Host.Log.Errors);
        bar.WaitForIcon("coin");
        Assert.Equal(0, bar.Bar.CurrentIndex);
    }

    [Fact]
    public void AnIconThatCannotLoad_LeavesThePreviousSprite_AndIsLoggedOnce()
    {
        bar = new InGameBar("key");
        var coin = Visitor.PropMgr.GetPropInfo("coin")!;
        var icon = coin.UIIcon;
        // The icon name is changed on the prop's info before the pick, because the pick starts the
        // load. The finally block puts it back so the change does not outlast the test.
        coin.UIIcon = "no_such_icon";
        try
        {
            Visitor.PropMgr.PickUpProp("coin");
            bar.Game.WaitUntil(() => bar.Host.Log.Errors.Any(), "The failed load's error");
            // Leaves time after the first error for a repeated one to show up; the checks below
            // allow a single line in all.
            bar.Host.StepSeconds(0.6f);

            Assert.True(bar.Shows("key"));
            // The position moves to the new prop even though its picture never arrives, so index
            // and sprite disagree here.
            Assert.Equal(1, bar.Bar.CurrentIndex);
            Assert.Single(bar.Host.Log.Errors, line => line.Contains("Icon/Prop/no_such_icon"));
            Assert.Single(bar.Host.Log.Errors);
        }
        finally
        {
            coin.UIIcon = icon;
        }
    }

    private static float Scale(Graphic graphic) => graphic.transform.localScale.X;
}
