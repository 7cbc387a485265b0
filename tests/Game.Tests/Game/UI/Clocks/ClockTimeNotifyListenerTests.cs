/*
 * Posts clock times to a listener and follows the hint it shows: sound, animations, hold, fade,
 * and the save key that keeps a time from being shown twice. Build makes a scene with the hint
 * hidden and records the animations that start; Post sends a time through the event centre; Step
 * advances the clock. Build must come before Post, and again after a restart, since it sets the
 * fields that the tests read.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Events;
using Tarn.Game.UI.Clocks;

namespace Game.Tests.Game.UI.Clocks;

/// <summary>
/// The clock hint on a screen canvas: a listener beside the hidden hint (a skeleton graphic over the
/// shipped "Skeletons/ClockHint": "pop" 0.5 s, then "ring" 1.2 s, and its canvas group), with the
/// save's default store and the audio system; frames are eighths of a second.
/// </summary>
public sealed class ClockTimeNotifyListenerTests : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, and the steps used here are multiples of it, so sums of frames
    /// gather no rounding error near a limit.
    /// </summary>
    private const float Frame = 0.125f;

    private static readonly ClockTime Watched = new(4, 25, 40);

    private readonly GameHost game = new();
    private readonly List<string> started = new();
    private ClockTimeNotifyListener listener = null!;
    private UISkeletonGraphic graphic = null!;
    private CanvasGroup group = null!;

    public ClockTimeNotifyListenerTests()
    {
        game.OpenSave();
    }

    public void Dispose()
    {
        Visitor.Audio = null;
        game.Dispose();
    }

    /// <summary>Reads, when the hint's object is enabled, whether its key is stored already.</summary>
    private sealed class KeyProbe : Behaviour
    {
        public string? KeyAtShow;

        /// <summary>
        /// The key is written out in full, which pins its stored form: hour 4 becomes 04.
        /// </summary>
        protected override void OnEnable() => KeyAtShow = Visitor.SaveData.GetData("clock_tip_04:25:40", string.Empty);
    }

    [Fact]
    public void TheSoundComesASecondAfterThePost_ThenTheTwoAnimationsInOrder_AndTwoSecondsAfterTheLastTheHintFadesAndHides()
    {
        Build(Watcher("pop", "ring"));
        Post(Watched);
        Assert.True(graphic.sceneObject.activeSelf);
        Assert.Equal(1f, group.alpha);
        // Ends one frame short of the 1 s audio delay; the next frame reaches it.
        Step(0.875f);
        Assert.DoesNotContain("chime", ShippedScreens.PlayingSounds());
        Step(Frame);
        Assert.Contains("chime", ShippedScreens.PlayingSounds());

        // Now at 2 s: "pop" ended at 0.5 s and "ring" at 1.7 s, so the 2 s hold lasts until 3.7 s.
        Step(1f);
        Assert.Equal(["pop", "ring"], started);
        // At 3.625 s the hold still runs, at 3.875 s the fade is under way, and by 4.25 s the hint
        // is hidden.
        Step(1.625f);
        Assert.Equal(1f, group.alpha);
        Assert.True(graphic.sceneObject.activeSelf);
        Step(0.25f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Step(0.375f);
        Assert.Equal(0f, group.alpha);
        Assert.False(graphic.sceneObject.activeSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheKeyIsStoredBeforeTheHintShows_AndATimeShownOnceIsIgnored_AlsoAfterARestart()
    {
        Build(Watcher("pop", "ring"));
        // Added while the hint is inactive, so the probe's OnEnable waits for the moment the hint
        // is shown.
        var probe = graphic.sceneObject.AddComponent<KeyProbe>()!;
        Post(Watched);
        Assert.Equal("true", probe.KeyAtShow);
        // Longer than the whole run of about 4.25 s, so the hint is hidden again before the second
        // post.
        Step(5f);

        Post(Watched);
        Assert.False(graphic.sceneObject.activeSelf);
        // Writes the key out before the restart, which then has to find it in the save.
        Visitor.SaveData.SaveNow();
        game.Restart();
        Build(Watcher("pop", "ring"));
        Post(Watched);
        Step(1.5f);

        Assert.False(graphic.sceneObject.activeSelf);
        Assert.Empty(started);
        Assert.DoesNotContain("chime", ShippedScreens.PlayingSounds());
    }

    [Fact]
    public void OfTwoWatchersOfOneTimeOnlyTheFirstIsEverShown_AndOtherTimesAreIgnored()
    {
        // Both watchers share one time and thus one key. Once the first has stored it, the second
        // post finds the time used and "pop" never starts.
        Build(Watcher("ring"), Watcher("pop"));

        Post(new ClockTime(4, 25, 41));
        Assert.False(graphic.sceneObject.activeSelf);
        Post(Watched);
        Step(5f);
        Post(Watched);
        Step(5f);

        Assert.Equal(["ring"], started);
        Assert.Equal("", Visitor.SaveData.GetData("clock_tip_04:25:41", string.Empty));
    }

    [Fact]
    public void ADisabledListenerDoesNothingAndStoresNoKey_SoTheHintShowsOnceItIsEnabled()
    {
        Build(Watcher("pop", "ring"));
        listener.enabled = false;
        Post(Watched);
        Assert.False(graphic.sceneObject.activeSelf);
        // A key stored while disabled would use up the time, and the post after enabling would
        // show nothing.
        Assert.Equal("", Visitor.SaveData.GetData(ClockTimeNotifyListener.SaveKey(Watched), string.Empty));

        listener.enabled = true;
        Post(Watched);
        Assert.True(graphic.sceneObject.activeSelf);
    }

    [Fact]
    public void AListenerDestroyedDuringItsHoldEndsSilently_AndLeavesTheHintAsItIs()
    {
        Build(Watcher("pop", "ring"));
        Post(Watched);
        // Lands in the hold, between 1.7 s and 3.7 s; the 3 s after the destruction pass the point
        // where the hint would have been hidden.
        Step(2f);
        EngineObject.Destroy(listener.sceneObject);
        Step(3f);

        Assert.True(graphic.sceneObject.activeSelf);
        Assert.Equal(1f, group.alpha);
        Assert.Empty(game.Errors);
    }

    private static UIClockTimeWatcher Watcher(params string[] animNames) => new()
    {
        time = Watched,
        audioID = "chime",
        audioDelay = 1f,
        animNames = animNames,
    };

    private static void Post(ClockTime time) => Visitor.EventCenter.PostEvent(EventConst.ClockTimeNotify, time);

    private void Step(float seconds) => game.Host.StepSeconds(seconds, Frame);

    /// <summary>A new canvas with the hidden hint and a listener of the watchers, started.</summary>
    private void Build(params UIClockTimeWatcher[] watchers)
    {
        Visitor.Audio = new AudioSystem();
        started.Clear();
        var canvas = TestScene.Canvas();
        var hint = new SceneObject("ClockHint") { layer = Layer.NameToLayer("UI") };
        hint.SetActive(false);
        hint.AddComponent<RectTransform>()!.SetParent(canvas.transform, false);
        group = hint.AddComponent<CanvasGroup>()!;
        group.alpha = 0f;
        graphic = hint.AddComponent<UISkeletonGraphic>()!;
        graphic.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/ClockHint");
        var holder = new SceneObject("ClockListener") { layer = Layer.NameToLayer("UI") };
        // Kept inactive until its fields are set, so the listener is not enabled with its graphic,
        // group and watchers missing.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>()!.SetParent(canvas.transform, false);
        listener = holder.AddComponent<ClockTimeNotifyListener>()!;
        listener.graphic = graphic;
        listener.canvasGroup = group;
        listener.watchers = watchers;
        holder.SetActive(true);
        // Subscribed before any post, so the first animation's start is recorded too.
        graphic.AnimationState!.Start += entry => started.Add(entry.Animation.Name);
        // One frame lets the listener start before a time is posted.
        game.Host.Step(Frame);
    }
}
