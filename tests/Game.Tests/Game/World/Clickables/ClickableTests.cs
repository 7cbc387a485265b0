/*
 * Checks clickables end to end by building inactive objects, starting them, clicking at a screen
 * point and comparing what was recorded. The hooks of the probe, the delegates set by a test and
 * the recording level manager write to one shared journal, so a single list proves both which
 * calls happened and in which order. The services in Visitor are static and outlive a test, so the
 * constructor puts them in a known state and the disposal clears them again.
 */
using Engine;
using Game.Tests.Framework.UIModule;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.World.Clickables;

namespace Game.Tests.Game.World.Clickables;

/// <summary>Clickables under the real pointer input: a collider at the origin, taps at its screen point.</summary>
public sealed class ClickableTests : PointerScene, IDisposable
{
    private readonly List<string> journal = new();

    private sealed class Probe : Clickable
    {
        /// <summary>
        /// Has to be set before a click reaches the probe, because the hooks dereference it without
        /// a null check.
        /// </summary>
        public List<string>? Journal;

        protected override void OnClick() => Journal!.Add("click hook");

        protected override void OnClickDown() => Journal!.Add("down hook");

        protected override void OnClickUp() => Journal!.Add("up hook");
    }

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each one. Listeners left on the
    /// static event center would otherwise react to the events posted here.
    /// </summary>
    public ClickableTests()
    {
        Visitor.EventCenter.RemoveAllEvent();
        Visitor.Level = new RecordingLevelManager(journal);
        Visitor.Flow = null;
    }

    /// <summary>
    /// Each row gives a label, the steps, the expected clicks and the final collider state. In
    /// hold, hold, cancel, tap the second hold finds the collider already off; if it stored that
    /// state, the cancel would restore "off" and the tap would count 0 instead of 1.
    /// </summary>
    public static TheoryData<string, string[], int, bool> Holds => new()
    {
        { "a tap during a hold does nothing, after the cancel it clicks", ["hold", "tap", "cancel", "tap"], 1, true },
        { "a collider that was off stays off", ["off", "hold", "cancel"], 0, false },
        { "a cancel without a hold changes nothing", ["cancel", "tap"], 1, true },
        { "a second hold keeps the state of the first", ["hold", "hold", "cancel", "tap"], 1, true },
        { "a second hold, then a tap, is still deaf", ["hold", "hold", "tap"], 0, false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void APropHoldMakesTheClickableDeafUntilItIsCancelled(string what, string[] steps, int clicks, bool colliderOn)
    {
        var probe = StartProbe();
        var collider = probe.GetComponent<BoxCollider2D>()!;

        foreach (var step in steps)
        {
            switch (step)
            {
                case "hold":
                    Visitor.EventCenter.PostEvent<object>(EventConst.HoldProp, "prop_key");
                    break;
                case "cancel":
                    Visitor.EventCenter.PostEvent(EventConst.CancelHoldProp);
                    break;
                case "off":
                    collider.enabled = false;
                    break;
                // Any other word counts as a tap, so a new kind of step needs its own case above.
                default:
                    Host.Click(ScreenOf(0, 0));
                    break;
            }
        }

        // The row's label is passed as the message, so a failure names the scenario.
        Assert.True(clicks == journal.Count(j => j == "click hook"), what);
        Assert.True(colliderOn == collider.enabled, what);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RightAndMiddleButtonsDoNothing(int button)
    {
        var probe = StartProbe();
        probe.OnClickEvent = _ => journal.Add("click delegate");

        Host.Click(ScreenOf(0, 0), button);

        Assert.Empty(journal);
    }

    [Fact]
    public void EachPointerEventRunsItsHookBeforeItsDelegate_AndWithoutADelegateOnlyTheHook()
    {
        var probe = StartProbe();
        probe.OnClickDownEvent = _ => journal.Add("down delegate");
        probe.OnClickEvent = e => journal.Add("click delegate " + e.button);

        Host.Click(ScreenOf(0, 0));

        // The up hook stands alone because no up delegate is set, and the release comes before the
        // click.
        Assert.Equal(["down hook", "down delegate", "up hook", "click hook", "click delegate Left"], journal);
    }

    [Fact]
    public void AJumpWithoutSoundStillLoadsItsLevel_AndAJumpWithoutTargetIsReported()
    {
        var jump = Inactive("Door", 0, 0);
        jump.AddComponent<JumpScene>()!.targetLevel = "Level_A2";
        // Gets no target level and stands at x = 5, away from the tap at the origin, so the error
        // expected below does not depend on it being clicked.
        var broken = Inactive("Broken", 5, 0).AddComponent<JumpScene>()!;
        Start(jump, broken.sceneObject);

        Host.Click(ScreenOf(0, 0));

        Assert.Equal(["load Level_A2"], journal);
        Assert.Equal([JumpScene.InvalidTargetLine + " (at Broken (JumpScene))"], Host.Log.Errors);
    }

    [Fact]
    public void TheJumpBackToTheMenuChangesTheFlow_AndLoadsNoLevelOfItsOwn()
    {
        var sign = Inactive("Sign", 0, 0);
        sign.AddComponent<JumpSceneAddDemo>()!.targetLevel = "Level_A2";
        Start(sign);

        Host.Click(ScreenOf(0, 0));

        Assert.IsType<FlowMenu>(Visitor.Flow.Current);
        Assert.Equal(["load " + FlowMenu.MenuScene], journal);
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here first. The
    /// Visitor state is cleared before the base class takes down its scene.
    /// </summary>
    void IDisposable.Dispose()
    {
        Visitor.Flow = null;
        Visitor.Level = null;
        Visitor.EventCenter.RemoveAllEvent();
        base.Dispose();
    }

    private Probe StartProbe()
    {
        var target = Inactive("Target", 0, 0);
        var probe = target.AddComponent<Probe>()!;
        probe.Journal = journal;
        Start(target);
        return probe;
    }
}
