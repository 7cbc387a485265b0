/*
 * Checks how a sequence places its children, intervals and callbacks on one timeline, and how it
 * loops, pauses and refuses tweens that already play. Child tweens write into the float fields
 * through their setters, and callbacks add entries to the event list. Tests advance through the
 * Step helper rather than the host directly, since it keeps the frame number that the entries
 * carry. The children are mostly linear, so an expected value is just elapsed time over duration.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : HostFixture
{
    private readonly List<string> events = new();
    private int frame;
    private float a;
    private float b;
    private float c;
    private float d;
    /// <summary>
    /// Counts setter calls, because a value of 0 alone can't tell an untouched field from one that
    /// was set to 0.
    /// </summary>
    private int bSets;

    [Fact]
    public void Insert_append_join_interval_and_callbacks_play_at_their_times()
    {
        // The timeline in seconds is a 0 to 0.5, b 0.5 to 1, c 0.5 to 0.75 (joined to b's start),
        // d 0 to 0.25, then a gap to 1.25. The callbacks sit at 0.5 and 1.25, which are frames 30
        // and 75.
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.5f))
            .Append(Linear(() => b, v => { b = v; bSets++; }, 2f, 0.5f))
            .Join(Linear(() => c, v => c = v, 3f, 0.25f))
            .Insert(0f, Linear(() => d, v => d = v, 4f, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => events.Add($"{frame}:end callback"))
            .InsertCallback(0.5f, () => events.Add($"{frame}:middle callback"))
            .OnComplete(() => events.Add($"{frame}:complete"));

        Step(15);
        Assert.Equal((0.5f, 0f, 0f, 4f), (Round(a), b, c, d));
        // Frame 29 is the last before 0.5 s, so b's setter must not have run at all.
        Step(14);
        Assert.Equal(0, bSets);
        Step(16);
        Assert.Equal((1f, 1f, 3f, 4f), (a, Round(b), c, d));
        Step(15);
        Assert.Equal(2f, b);
        Step(20);

        Assert.Equal(new[] { "30:middle callback", "75:end callback", "75:complete" }, events);
        Assert.Equal(1.25f, sequence.Duration);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_zero_length_child_applies_its_end_at_its_place_in_time()
    {
        Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(Tween.To(() => a, v => a = v, 1f, 0f))
            .AppendInterval(0.2f);

        Step(11);
        Assert.Equal(0f, a);
        Step(1);
        Assert.Equal(1f, a);
    }

    /// <summary>
    /// The callback sits at 0.25 s, mid-pass. Two restarts pass it forward twice; a two-pass yoyo
    /// passes it once forward and once backward, which stays silent, and ends at 0; a third pass
    /// adds one more call and ends at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1f, 2)]
    [InlineData(LoopType.Yoyo, 2, 0f, 1)]
    [InlineData(LoopType.Yoyo, 3, 1f, 2)]
    public void Looping_sequences_end_where_their_last_pass_ends_and_fire_callbacks_going_forward(
        LoopType loopType, int loops, float expectedEnd, int expectedCallbacks)
    {
        var callbacks = 0;
        var completions = 0;
        Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.25f))
            .AppendCallback(() => callbacks++)
            .Append(Linear(() => b, v => b = v, 1f, 0.25f))
            .SetLoops(loops, loopType)
            .OnComplete(() => completions++);

        Step(30 * loops);

        Assert.Equal((expectedEnd, expectedEnd), (a, b));
        Assert.Equal(expectedCallbacks, callbacks);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_children_to_their_starts()
    {
        Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.25f))
            .Append(Linear(() => b, v => b = v, 1f, 0.25f))
            .SetLoops(2);

        // One pass is 30 frames, so this is 3 frames into the second: 0.05 / 0.25 = 0.2 for a,
        // while b must be back at its start.
        Step(33);

        Assert.Equal(0.2f, Round(a));
        Assert.Equal(0f, b);
    }

    [Fact]
    public void An_endless_yoyo_sequence_keeps_going_between_its_ends()
    {
        var sequence = Tween.Sequence()
            .AppendInterval(0.1f)
            .Append(Linear(() => a, v => a = v, 1f, 0.5f))
            .SetLoops(-1, LoopType.Yoyo);

        // A pass lasts 0.6 s, or 36 frames. Twelve frames back from the end is 0.4 s, and less the
        // 0.1 s interval a is at 0.3 / 0.5 = 0.6.
        Step(36 + 12);
        Assert.Equal(0.6f, Round(a));

        // 24 frames finish the way back and 18 go forward to 0.3 s, so a is at 0.2 / 0.5 = 0.4.
        Step(24 + 18);
        Assert.True(sequence.IsPlaying);
        Assert.Equal(0.4f, Round(a));
    }

    [Fact]
    public void A_paused_sequence_plays_once_played()
    {
        var sequence = Tween.Sequence().Append(Linear(() => a, v => a = v, 1f, 0.25f)).Pause();

        Step(30);
        Assert.Equal(0f, a);

        sequence.Play();
        Step(15);
        Assert.Equal(1f, a);
    }

    [Fact]
    public void A_tween_that_already_plays_is_refused_by_a_sequence()
    {
        var playing = Linear(() => a, v => a = v, 1f, 1f);
        // One frame sets the tween playing by itself, after which Append must leave the sequence
        // empty and log one warning.
        Step(1);

        var sequence = Tween.Sequence().Append(playing);

        Assert.Equal(0f, sequence.Duration);
        Assert.Single(Host.Log.Warnings);
    }

    private static ValueTween<float> Linear(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tween.To(getter, setter, end, duration).SetEase(Ease.Linear);

    private static float Round(float value) => MathF.Round(value, 4);

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Raised before the host steps, so a callback in the first frame sees 1.
            frame++;
            Host.StepFrames(1);
        }
    }
}
