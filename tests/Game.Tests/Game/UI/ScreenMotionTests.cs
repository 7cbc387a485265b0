/*
 * Checks how FallUIYoyoMotion and DelayUIMotion move, fade, finish and stop, and how a screen
 * reports a button its template lacks. The first test lets the real settings window own its motion
 * through Open and Close. The others show the small Bare view and, where a motion is needed,
 * attach it by hand through Watched, which counts completions in a shared counter. ScreenHost
 * provides the window and view managers and the clock.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Bases;
using Tarn.Game.UI.Motions;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>The title menu's window motions and the screen bases' button binding, on the shipped window frames.</summary>
public sealed class ScreenMotionTests : IDisposable
{
    private const string BareTemplate = "UI/Bare";

    /// <summary>
    /// The Bare template has neither a CanvasGroup nor a button, which is what the fall without
    /// fading and the missing-button log need. The shipped content is there for the settings
    /// window.
    /// </summary>
    private readonly ScreenHost screens = new(new Dictionary<string, string>
    {
        [BareTemplate + ".prefab.json"] = """
            [{"name": "Bare", "layer": "UI", "rectTransform": {"sizeDelta": {"x": 200, "y": 100}},
              "components": [{"type": "ReferenceCollector"}]}]
            """,
    }, withShippedContent: true);

    /// <summary>
    /// Runs on across the motions of one test, so a stopped second motion must leave it at 1.
    /// </summary>
    private int completes;

    public void Dispose() => screens.Dispose();

    [Fact]
    public void TheFallingWindowDropsFromTwoScreenHeightsWhileFadingIn_AndLeavesTheSameWay()
    {
        var window = SettingWindow.Instance;
        Visitor.Window!.Open(window, new FallUIYoyoMotion(0.5f, 0.5f));
        // Opening takes some frames, and the transform is null until the window's asset exists.
        Assert.True(screens.Host.StepUntil(() => window.IsOpen && window.transform is not null));
        screens.Host.StepFrames(1);
        var above = 2f * Screen.height;
        var group = window.GetComponent<CanvasGroup>()!;
        // One frame into the fall the window is still within the top fifth of the way from two
        // screen heights down to 0.
        Assert.InRange(window.transform!.localPosition.Y, above * 0.8f, above);
        Assert.InRange(group.alpha, 0f, 0.2f);

        screens.Host.StepSeconds(0.55f);
        Assert.True(window.IsShowed);
        Assert.Equal(0f, window.transform.localPosition.Y, 3);
        Assert.Equal(1f, group.alpha, 3);

        window.Close(true);
        // Halfway through the 0.5 s exit. The next 0.3 s pass its end, after which the asset is
        // inactive but stays up at the start height with alpha 0.
        screens.Host.StepSeconds(0.25f);
        Assert.InRange(window.transform.localPosition.Y, above * 0.1f, above * 0.9f);
        screens.Host.StepSeconds(0.3f);
        Assert.False(window.Asset!.activeSelf);
        Assert.Equal(above, window.transform.localPosition.Y, 3);
        Assert.Equal(0f, group.alpha, 3);
    }

    [Fact]
    public void WithoutACanvasGroupTheFallOnlyMoves_AndAStopKillsItWithoutComplete()
    {
        var bare = ShownBare();
        var motion = Watched(new FallUIYoyoMotion(0.5f, 0.5f), bare);
        motion.Play(true);
        screens.Host.StepSeconds(0.6f);
        Assert.Equal(1, completes);
        Assert.Equal(0f, bare.transform!.localPosition.Y, 3);

        motion = Watched(new FallUIYoyoMotion(0.5f, 0.5f), bare);
        motion.Play(false);
        screens.Host.StepSeconds(0.2f);
        motion.Stop();
        var stoppedAt = bare.transform.localPosition.Y;
        screens.Host.StepSeconds(0.5f);
        // Compared exactly: a stop leaves the window where it was at 0.2 s and does not jump to
        // the end.
        Assert.Equal(stoppedAt, bare.transform.localPosition.Y);
        Assert.Equal(1, completes);
        Assert.False(Tween.IsTweening(bare.transform));
    }

    [Fact]
    public void TheDelayReportsAfterItsTime_AndNeverAfterAStop()
    {
        var bare = ShownBare();
        var motion = Watched(new DelayUIMotion(0.5f), bare);
        motion.Play(true);
        screens.Host.StepSeconds(0.4f);
        Assert.Equal(0, completes);
        screens.Host.StepSeconds(0.2f);
        Assert.Equal(1, completes);

        motion = Watched(new DelayUIMotion(0.5f), bare);
        motion.Play(false);
        screens.Host.StepSeconds(0.3f);
        motion.Stop();
        // Reaches 1.3 s in total, well past the 0.5 s delay, so a timer that survived the stop
        // would have reported.
        screens.Host.StepSeconds(1f);
        Assert.Equal(1, completes);
        Assert.False(motion.IsRunning);
    }

    [Fact]
    public void AButtonMissingFromTheTemplateIsLoggedWithTheScreensFullTypeName()
    {
        ShownBare();

        // FullName joins a nested type with a plus, so the logged name is
        // Game.Tests.Game.UI.ScreenMotionTests+Bare.
        Assert.Contains(string.Format(ScreenParts.MissingButtonLine, typeof(Bare).FullName, "okBtn"), screens.Host.Log.Errors);
        // Null is also the property's starting value, so the log line above is what proves that
        // the binding was tried.
        Assert.Null(Bare.Button);
    }

    private Bare ShownBare()
    {
        var bare = screens.Loading<Bare>(BareTemplate);
        Visitor.View!.ChangeView(bare);
        Assert.True(screens.Host.StepUntil(() => bare.IsShowed));
        return bare;
    }

    private T Watched<T>(T motion, TarnScreen target) where T : Tarn.Framework.Modules.UIModule.Motions.BaseUIMotion
    {
        // The motion gets its screen and its listener before the caller plays it, so no completion
        // can be missed.
        motion.SetAsset(target);
        motion.AddListener(EventName.COMPLETE, () => completes++);
        return motion;
    }

    /// <summary>A view whose template has no buttons; it binds one when it is first shown, keeping what it got.</summary>
    public sealed class Bare : ViewBase
    {
        public static object? Button { get; private set; }

        protected override void OnInitialize()
        {
            base.OnInitialize();
            Button = AddClickListener(Collector, "okBtn", () => { });
        }
    }
}
