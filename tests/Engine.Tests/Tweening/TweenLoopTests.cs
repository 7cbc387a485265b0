using Engine;

namespace Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenLoopTests
{
    private readonly TweenClock clock = new();
    private float value = 2f;

    [Theory]
    [InlineData(LoopType.Restart, 2, 5f)]
    [InlineData(LoopType.Yoyo, 2, 2f)]
    [InlineData(LoopType.Yoyo, 3, 5f)]
    [InlineData(LoopType.Incremental, 3, 11f)]
    public void Loops_end_exactly_where_their_last_loop_ends(LoopType loopType, int loops, float expectedEnd)
    {
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 5f, 0.25f).SetLoops(loops, loopType).OnComplete(() => completions++);

        clock.Frames(15 * loops - 1);
        Assert.True(tween.IsActive);

        clock.Frames(1);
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

        clock.Frames(45);

        Assert.Equal(expectedMidway, value, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var completed = false;
        var tween = Tween.To(() => value, v => value = v, 5f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        clock.Frames(600);

        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        Assert.InRange(value, 2f, 5f);
    }
}
