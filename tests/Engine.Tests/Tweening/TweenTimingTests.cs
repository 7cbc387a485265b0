/*
 * Pins the frame-exact timing of tweens: last frame, delay, pause, time scale, auto-kill and
 * throwing callbacks. Most tests fade the alpha field from 1 to 0 through Fade, which also counts
 * completions, and then step the host by 1/60 s frames. Checks one frame before and on the
 * expected end catch a tween that is a frame early or late.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : HostFixture
{
    private float alpha = 1f;
    private int completions;

    [Fact]
    public void A_fade_ends_at_exactly_its_end_value_in_its_last_frame_and_completes_once()
    {
        var fade = Fade(0.3f);

        // 0.3 s is 18 frames, so frame 17 must still be short of the end.
        Host.StepFrames(17);
        Assert.True(alpha > 0f);
        Assert.Equal(0, completions);

        Host.StepFrames(1);
        Assert.Equal(0f, alpha);
        Assert.Equal(1, completions);
        Assert.False(fade.IsActive);

        Host.StepFrames(5);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// With time scale 0 the scaled fade never leaves 1, while the unscaled one finishes its 18
    /// frames within the 60.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 0f, true)]
    public void Time_scale_zero_freezes_scaled_tweens_only(bool unscaled, float expectedAlpha, bool expectedDone)
    {
        var fade = Fade(0.3f).SetUnscaled(unscaled);

        Time.timeScale = 0f;
        Host.StepFrames(60);

        Assert.Equal(expectedAlpha, alpha);
        Assert.Equal(expectedDone, !fade.IsActive);
    }

    [Fact]
    public void A_delay_counts_down_before_the_start_is_read_and_the_first_value_set()
    {
        var sets = 0;
        Tween.To(() => alpha, v => { alpha = v; sets++; }, 0f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        Host.StepFrames(29);
        Assert.Equal(0, sets);

        // Changed during the last frame of the 30-frame delay, so the tween has to start from 0.5.
        // Frame 45 is 15 frames into its 30, halfway from 0.5 to 0, which gives 0.25; a start read
        // at creation would give 0.5.
        alpha = 0.5f;
        Host.StepFrames(16);
        Assert.Equal(0.25f, alpha, 3);
    }

    /// <summary>
    /// Without a delay the end value comes in the first frame, not at creation; a delay of 0.1 s
    /// puts it in frame 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    public void A_zero_duration_tween_applies_its_end_at_its_first_update_after_the_delay(float delay, int framesToEnd)
    {
        Fade(0f).SetDelay(delay);

        Host.StepFrames(framesToEnd - 1);
        Assert.Equal(1f, alpha);

        Host.StepFrames(1);
        Assert.Equal(0f, alpha);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_active_and_completes_once()
    {
        var fade = Fade(0.1f).SetAutoKill(false);

        Host.StepFrames(30);
        // The tween has already completed by itself after 6 frames, so this call must not raise
        // the count again.
        fade.Complete();

        Assert.True(fade.IsActive);
        Assert.False(fade.IsPlaying);
        Assert.Equal(1, completions);

        fade.Kill();
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        var fade = Fade(0.3f).SetEase(Ease.Linear);
        Host.StepFrames(9);

        fade.Pause();
        // Nine of 18 linear frames leave alpha at 0.5. The 30 paused frames must not count, so
        // nine more after Play finish the fade.
        Host.StepFrames(30);
        Assert.Equal(0.5f, alpha, 3);

        fade.Play();
        Host.StepFrames(9);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void Throwing_callbacks_are_logged_and_the_tween_still_ends()
    {
        var killed = false;
        Tween.To(() => alpha, v => alpha = v, 0f, 0.1f)
            .OnUpdate(() => throw new InvalidOperationException("update"))
            .OnComplete(() => throw new InvalidOperationException("complete"))
            .OnKill(() => killed = true);

        // The update callback throws while the tween runs, yet the end value, the complete
        // callback and the kill callback must still follow.
        Host.StepFrames(6);

        Assert.Equal(0f, alpha);
        Assert.True(killed);
        Assert.Contains(Host.Log.Errors, e => e.Contains("complete"));
        Assert.Contains(Host.Log.Errors, e => e.Contains("update"));
    }

    [Fact]
    public void A_throwing_setter_stops_its_tween_with_one_log_line()
    {
        var tween = Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);

        Host.StepFrames(10);

        Assert.False(tween.IsActive);
        // One entry after ten frames shows that the setter was not called again after its first
        // throw.
        Assert.Single(Host.Log.Errors);
    }

    private ValueTween<float> Fade(float duration) =>
        Tween.To(() => alpha, v => alpha = v, 0f, duration).OnComplete(() => completions++);
}
