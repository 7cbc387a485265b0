/*
 * Plays the fade, fall and pop-up motions on a headless engine and checks when they complete and
 * how they leave their target. A test hands a motion its target with SetAsset, starts it with
 * Play(true) to open or Play(false) to close, and advances time with host.StepSeconds. A COMPLETE
 * listener raises completes, which tells a play that reached its end or was finished early from
 * one that was stopped.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Game.Tests.Framework.UIModule;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private int completes;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Holds names only; Motion builds the instance inside the test, when the host already exists.
    /// </summary>
    public static TheoryData<string> AllMotions => new() { "fade", "fall", "pop" };

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void APlayWhileOneRunsIsIgnored_AndTheMotionCompletesOnceAtItsEnd(string kind)
    {
        var motion = Motion(kind);
        motion.SetAsset(Target(withGroup: true));

        motion.Play(true);
        host.StepSeconds(0.2f);
        // If this call restarted the half-second fall or pop-up, it would run until 0.7 s and
        // completes would still be 0 at 0.55 s.
        motion.Play(true);
        host.StepSeconds(0.35f);

        Assert.Equal(1, completes);
        Assert.False(motion.IsRunning);
        // Completion lets go of the target, so a further play needs SetAsset again.
        Assert.Null(motion.Content);
    }

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void StopEndsThePlayWithoutCompleteAndHaltsItsTweens_FinishCompletesAtOnceAndLeavesThemRunning(string kind)
    {
        var target = Target(withGroup: true);
        var stopped = Motion(kind);
        stopped.SetAsset(target);
        stopped.Play(true);
        host.StepSeconds(0.1f);
        stopped.Stop();
        // The tween may sit on the transform or on the CanvasGroup, depending on the motion, so
        // both are asked.
        Assert.Equal((0, false), (completes, Tween.IsTweening(target.transform!) || Tween.IsTweening(target.GetComponent<CanvasGroup>()!)));

        var finished = Motion(kind);
        finished.SetAsset(target);
        finished.Play(false);
        host.StepSeconds(0.1f);
        finished.Finish();

        Assert.Equal((1, false), (completes, finished.IsRunning));
        Assert.True(Tween.IsTweening(target.transform!) || Tween.IsTweening(target.GetComponent<CanvasGroup>()!));
    }

    /// <summary>
    /// The distance is twice the screen height: 2 x 1080 = 2160 and 2 x 720 = 1440. Opening falls
    /// from that height to 0, closing from 0 to as far below. Play itself sets the start, before
    /// any step.
    /// </summary>
    [Theory]
    [InlineData(1080, true, 2160f, 0f)]
    [InlineData(1080, false, 0f, -2160f)]
    [InlineData(720, true, 1440f, 0f)]
    public void AFallStartsTwoScreenHeightsAboveWhenOpening_AndEndsTwoBelowWhenClosing(int screenHeight, bool forward, float startY, float endY)
    {
        host.Context.Screen.SetSize(1280, screenHeight);
        var target = Target(withGroup: true);
        var motion = new FallUIMotion(0.3f);
        motion.SetAsset(target);

        motion.Play(forward);
        Assert.Equal(startY, target.transform!.localPosition.Y);
        host.StepSeconds(0.35f);

        Assert.Equal(endY, target.transform.localPosition.Y, 2);
        Assert.Equal(forward ? 1f : 0f, target.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void APopUpClosedEndsAtScaleZero_AndTheNextOpenStartsFromZeroWhateverTheScale()
    {
        var target = Target(withGroup: false);
        var motion = new PopUpUIMotion(0.3f);
        motion.SetAsset(target);
        motion.Play(false);
        host.StepSeconds(0.35f);
        Assert.Equal(Vector3.Zero, target.transform!.localScale);

        // A scale of 3 left on the target must not leak into the opening: Play sets zero before
        // the first step.
        target.transform.localScale = new Vector3(3f);
        motion.SetAsset(target);
        motion.Play(true);
        Assert.Equal(Vector3.Zero, target.transform.localScale);
        host.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, target.transform.localScale);
    }

    [Fact]
    public void AFadeWithoutACanvasGroupLogsAndCompletesInsideThePlay()
    {
        var motion = new FadeUIMotion();
        motion.AddListener(EventName.COMPLETE, () => completes++);
        motion.SetAsset(Target(withGroup: false));

        motion.Play(true);

        // No step has run: the event is raised inside Play, so the listener has to be attached
        // beforehand.
        Assert.Equal((1, false), (completes, motion.IsRunning));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("未找到CanvasGroup，无法播放Tween", StringComparison.Ordinal));
    }

    private BaseUIMotion Motion(string kind)
    {
        BaseUIMotion motion = kind switch
        {
            "fade" => new FadeUIMotion(),
            "fall" => new FallUIMotion(0.5f),
            _ => new PopUpUIMotion(0.5f),
        };
        motion.AddListener(EventName.COMPLETE, () => completes++);
        return motion;
    }

    private static TarnComponent Target(bool withGroup)
    {
        var target = new SceneObject("Screen");
        if (withGroup)
        {
            target.AddComponent<CanvasGroup>();
        }

        return new LogicManager().Instance<TarnComponent>(target);
    }
}
