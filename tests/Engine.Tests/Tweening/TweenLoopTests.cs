/*
 * Pins where looping tweens end, where their second loop starts and that endless ones run on. Each
 * test tweens the value field from 2 to 5 and steps the host by frames of 1/60 s, so durations
 * become exact frame counts.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenLoopTests : HostFixture
{
    private float value = 2f;

    /// <summary>
    /// Incremental moves on by 3 per loop, so three loops end at 2 + 3 * 3 = 11; Yoyo is back at 2
    /// after an even count.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 5f)]
    [InlineData(LoopType.Yoyo, 2, 2f)]
    [InlineData(LoopType.Yoyo, 3, 5f)]
    [InlineData(LoopType.Incremental, 3, 11f)]
    public void Loops_end_exactly_where_their_last_loop_ends(LoopType loopType, int loops, float expectedEnd)
    {
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 5f, 0.25f).SetLoops(loops, loopType).OnComplete(() => completions++);

        Host.StepFrames(15 * loops - 1);
        Assert.True(tween.IsActive);

        Host.StepFrames(1);
        Assert.Equal(expectedEnd, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3.5f)]
    [InlineData(LoopType.Yoyo, 3.5f)]
    [InlineData(LoopType.Incremental, 6.5f)]
    public void The_second_loop_starts_where_its_loop_type_says(LoopType loopType, float expectedMidway)
    {
        Tween.To(() => value, v => value = v, 5f, 0.5f).SetLoops(2, loopType).SetEase(Ease.Linear);

        // Loops last 30 frames, so frame 45 is halfway through the second: 2 to 5, 5 to 2 or 5 to
        // 8.
        Host.StepFrames(45);

        Assert.Equal(expectedMidway, value, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var completed = false;
        var tween = Tween.To(() => value, v => value = v, 5f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // Ten seconds hold about 100 loops of 6 frames.
        Host.StepFrames(600);

        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        Assert.InRange(value, 2f, 5f);
    }
}
