using Engine;

namespace Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenAwaitTests
{
    private readonly TweenClock clock = new();
    private float value;

    [Fact]
    public async Task Awaiting_ends_when_the_tween_completes_after_its_end_value_is_set()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 0.2f);
        var awaited = Observe(tween.AwaitCompletion());

        clock.Frames(11);
        Assert.False(awaited.IsCompleted);
        clock.Frames(1);

        Assert.Equal(1f, await awaited);
    }

    [Fact]
    public async Task A_tween_killed_before_its_end_ends_the_await_with_cancellation()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        var awaited = tween.AwaitCompletion();
        clock.Frames(5);

        tween.Kill();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => awaited);
    }

    [Fact]
    public async Task Cancelling_the_token_kills_the_tween_where_it_stands()
    {
        using var cancellation = new CancellationTokenSource();
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        var awaited = tween.AwaitCompletion(cancellation.Token);
        clock.Frames(20);
        var standing = value;

        cancellation.Cancel();
        clock.Frames(60);

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => awaited);
        Assert.False(tween.IsActive);
        Assert.Equal(standing, value);
    }

    [Fact]
    public async Task Cancelling_the_token_of_a_child_stops_its_whole_sequence()
    {
        using var cancellation = new CancellationTokenSource();
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tween.Sequence().Append(child);
        var awaited = child.AwaitCompletion(cancellation.Token);
        clock.Frames(5);

        cancellation.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => awaited);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public async Task Awaiting_an_ended_tween_answers_at_once()
    {
        var completed = Tween.To(() => value, v => value = v, 1f, 0f).SetAutoKill(false);
        var killed = Tween.To(() => value, v => value = v, 1f, 1f);
        clock.Frames(1);
        killed.Kill();

        await completed.AwaitCompletion();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => killed.AwaitCompletion());
    }

    private async Task<float> Observe(Task completion)
    {
        await completion;
        return value;
    }
}
