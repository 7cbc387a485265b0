/*
 * Drives tweens by stepping a headless host with chosen frame lengths, so each expected factor
 * follows from step length over duration. Most tests use the private Recording tween, which keeps
 * the factors the base class hands to OnUpdate; others use the alpha and position tweens and look
 * at the object itself. A test begins a tween on the shared target, changes its settings, steps
 * the host, and then checks the samples, the enabled flag and the callbacks.
 */
using System.Numerics;
using Engine;
using Tarn.AntiAddiction.Tweening;

namespace AntiAddiction.Tests.Tweening;

/// <summary>A tween's life on the headless clock: timing, finishing, styles, directions, reuse and re-entry.</summary>
public sealed class AntiTweenerTests : IDisposable
{
    /// <summary>
    /// Seconds per step; a tween of 1 second therefore moves by a factor of 0.1 each step.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host already exists when this object is
    /// made.
    /// </summary>
    private readonly SceneObject target = new("Target");

    [Fact]
    public void ALinearTweenLandsExactlyOnTheEndThenDisablesThenCallsBack()
    {
        var tween = Recording.Begin(target, 0.3f);
        var calls = new List<bool>();
        // The callback notes the enabled flag at the moment it runs, so a false in the list proves
        // that the tween was disabled first.
        tween.SetOnFinished(() => calls.Add(tween.enabled));

        // Six steps are 0.6 seconds, twice the duration, so a second finish or a late sample would
        // show up.
        host.StepFrames(6, Frame);

        // The sample at 0 comes before any advance; the next is one frame in, 0.1 / 0.3. The last
        // is compared without a tolerance, because the end must be exactly 1.
        Assert.Equal(0f, tween.Samples[0].Factor);
        Assert.Equal(1f / 3f, tween.Samples[1].Factor, 1e-4f);
        Assert.Equal((1f, true), tween.Samples[^1]);
        Assert.Single(tween.Samples, s => s.IsFinished);
        Assert.Equal(new[] { false }, calls);
        Assert.False(tween.enabled);
    }

    /// <summary>
    /// Begin itself applies the final alpha and leaves the tween disabled, so the later steps have
    /// nothing left to finish and the callback stays silent.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void BeginWithoutDurationShowsTheEndAtOnceAndCallsNothingBack(float duration)
    {
        var group = target.AddComponent<CanvasGroup>()!;
        var tween = AntiTweenAlpha.Begin(target, duration, 0.2f)!;
        var called = false;
        tween.SetOnFinished(() => called = true);

        host.StepFrames(3, Frame);

        Assert.Equal(0.2f, group.alpha, 1e-5f);
        Assert.False(tween.enabled);
        Assert.False(called);
    }

    /// <summary>
    /// Unlike Begin, Play with a zero duration still waits out the delay and finishes through an
    /// ordinary step: the first step after Play leaves the tween running, the second hands out (1,
    /// true) and disables it.
    /// </summary>
    [Fact]
    public void PlayWithoutDurationFinishesOnTheFirstStepAfterTheDelay()
    {
        var tween = Recording.Begin(target, 1f);
        host.Step(Frame);
        tween.Stop();
        tween.duration = 0f;
        tween.delay = 0.25f;

        tween.Play();
        host.Step(Frame);
        Assert.True(tween.enabled);
        host.Step(Frame);

        Assert.False(tween.enabled);
        Assert.Equal((1f, true), tween.Samples[^1]);
        Assert.Equal(Tarn.AntiAddiction.Tweening.AntiTweener.Direction.Forward, tween.direction);
    }

    [Fact]
    public void TheDelayRunsOnUnscaledTimeAndHoldsWhilePaused()
    {
        // With scaled time standing still, any movement has to come from unscaled time.
        Time.timeScale = 0f;
        var tween = AntiTweenPosition.Begin(target, 1f, new Vector3(10f, 0f, 0f))!;
        tween.SetDelay(0.5f);

        host.StepFrames(3, Frame);
        tween.Pause();
        // These ten paused frames last longer than the whole delay; if they counted, the object
        // would have moved by the check on X below.
        host.StepFrames(10, Frame);
        tween.UnPause();
        host.Step(Frame);
        Assert.Equal(0f, target.transform.localPosition.X);

        host.Step(Frame);
        // One frame of a 1-second move to 10 is a tenth of the way.
        Assert.Equal(1f, target.transform.localPosition.X, 1e-3f);
    }

    /// <summary>
    /// The first two steps last 1.25 durations: a loop wraps 1.25 to 0.25, a ping-pong folds it
    /// back to 0.75 and runs backwards. The third runs backwards from 0 by a quarter, so -0.25
    /// folds to 0.25 and the direction becomes forward.
    /// </summary>
    [Theory]
    [InlineData(AntiTweener.Style.Loop, true, 0.25f, true)]
    [InlineData(AntiTweener.Style.PingPong, true, 0.75f, false)]
    [InlineData(AntiTweener.Style.PingPong, false, 0.25f, true)]
    public void LoopsWrapAndPingPongsTurnAround(AntiTweener.Style style, bool forward, float factor, bool forwardAfter)
    {
        var tween = Recording.Begin(target, 0.1f);
        // A step of zero length starts the play without moving it, so the next step alone decides
        // the factor.
        host.Step(0f);
        tween.SetLoopType(style);
        tween.Play(forward);
        tween.Samples.Clear();

        host.Step(forward ? 0.125f : 0.025f);

        Assert.Equal(factor, tween.tweenFactor, 1e-4f);
        Assert.Equal(forwardAfter, tween.IsForward);
        Assert.True(tween.enabled);
        Assert.DoesNotContain(tween.Samples, s => s.IsFinished);
    }

    /// <summary>
    /// Halfway easeOutBack stands at about 1.088, which would take the alpha above 1 and takes the
    /// position to about 10.9. The alpha has to stay within 0 to 1, while the position may pass 10
    /// and must come back to it.
    /// </summary>
    [Fact]
    public void AnOvershootingEaseIsCutOnAlphaButNotOnPosition()
    {
        var group = target.AddComponent<CanvasGroup>()!;
        group.alpha = 0f;
        var fade = AntiTweenAlpha.Begin(target, 1f, 1f)!;
        fade.SetEasyType(AntiEaseMethod.easeOutBack);
        var mover = new SceneObject("Mover");
        var move = AntiTweenPosition.Begin(mover, 1f, new Vector3(10f, 0f, 0f))!;
        move.SetEasyType(AntiEaseMethod.easeOutBack);

        var alphas = new List<float>();
        var xs = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            host.Step(Frame);
            alphas.Add(group.alpha);
            xs.Add(mover.transform.localPosition.X);
        }

        Assert.InRange(alphas.Max(), 0f, 1f);
        Assert.True(xs.Max() > 10.5f, "easeOutBack passes the target");
        Assert.Equal(10f, xs[^1], 1e-4f);
    }

    [Fact]
    public void BeginTakesATweenOfGroupZeroAndLeavesOtherGroupsAlone()
    {
        var other = target.AddComponent<Recording>()!;
        // A tween in another group, with a duration and state of its own, that Begin must neither
        // reuse nor alter.
        other.tweenGroup = 1;
        other.duration = 4f;
        other.enabled = false;

        var tween = AntiTweener.Begin<Recording>(target, 0.5f)!;

        Assert.NotSame(other, tween);
        Assert.Equal(2, target.GetComponents<Recording>().Length);
        Assert.Equal((4f, false), (other.duration, other.enabled));
        // A second Begin of the same type finds the group 0 tween again and adds no third
        // component.
        Assert.Same(tween, AntiTweener.Begin<Recording>(target, 0.7f));
    }

    [Fact]
    public void DeActiveStopsAndStopWithResetShowsTheBeginningOfAReverseTween()
    {
        var tween = Recording.Begin(target, 1f);
        tween.PlayReverse();
        host.StepFrames(3, Frame);

        tween.DeActive();
        Assert.False(tween.enabled);

        // For a reverse play the beginning is factor 1, and it is shown with the finished flag
        // false, since a reset is not a finish.
        tween.Stop(true);
        Assert.Equal(1f, tween.tweenFactor);
        Assert.Equal((1f, false), tween.Samples[^1]);
    }

    [Fact]
    public void AFinishCallbackThatBeginsAgainGetsACleanNewPlay()
    {
        var tween = Recording.Begin(target, 0.2f);
        var firstCalls = 0;
        var secondCalls = 0;
        var restartAt = -1;
        // Begin inside the callback takes the same component again, while it is still ending its
        // first play. The sample count is noted before that, so the second play's samples can be
        // told apart.
        tween.SetOnFinished(() =>
        {
            firstCalls++;
            restartAt = tween.Samples.Count;
            var again = Recording.Begin(target, 0.5f);
            again.SetOnFinished(() => secondCalls++);
        });

        host.StepFrames(4, Frame);
        Assert.Equal((1, 0), (firstCalls, secondCalls));
        Assert.True(tween.enabled);

        host.StepFrames(8, Frame);

        // firstCalls stays at 1, so the second play raises the new callback alone.
        Assert.Equal((1, 1), (firstCalls, secondCalls));
        var secondPlay = tween.Samples.Skip(restartAt).ToList();
        Assert.Equal((0f, false), secondPlay[0]);
        Assert.Single(secondPlay, s => s.IsFinished);
        Assert.Equal((1f, true), secondPlay[^1]);
    }

    [Fact]
    public void AnUnknownEaseIsLinearWithOneWarning()
    {
        var tween = Recording.Begin(target, 1f);
        // 40 is past the end of the ease list. The tween runs on as linear, six frames giving 0.6,
        // and warns once and not on each frame.
        tween.easeMethod = (AntiEaseMethod)40;

        host.StepFrames(6, Frame);

        Assert.Equal(0.6f, tween.Samples[^1].Factor, 1e-4f);
        Assert.Single(host.Log.Warnings);
    }

    [Fact]
    public void TheNextFactorIsForeseenWithoutMoving()
    {
        var tween = Recording.Begin(target, 1f);
        tween.SetLoopType(AntiTweener.Style.PingPong);
        host.Step(0.5f);

        tween.SetUpFactor(0.9f);
        // After a tick of zero length the next factor equals the present one, and asking for it
        // must leave tweenFactor as it is.
        host.Context.Tick(0f);

        Assert.Equal(0.9f, tween.GetNextFactor(), 1e-4f);
        Assert.Equal(0.9f, tween.tweenFactor);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A tween that records every factor it is handed.</summary>
    private sealed class Recording : AntiTweener
    {
        public List<(float Factor, bool IsFinished)> Samples { get; } = new();

        public static Recording Begin(SceneObject go, float duration) => Begin<Recording>(go, duration)!;

        /// <summary>
        /// Changes nothing on the object; it only keeps what the base class hands over, in order.
        /// </summary>
        protected override void OnUpdate(float factor, bool isFinished) => Samples.Add((factor, isFinished));
    }
}
