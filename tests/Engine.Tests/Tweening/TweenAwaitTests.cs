/*
 * Checks awaiting a tween: when the await resumes, on which thread, and how a kill or a cancelled
 * token ends it. The Await helper watches the completion task in the background and notes the
 * outcome in a list, so the test itself never blocks and can go on stepping the host. Outcomes are
 * delivered by host steps, which is why tests step once more after a kill or a cancellation before
 * they look at the list.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenAwaitTests : HostFixture
{
    private readonly List<string> outcomes = new();
    private float value;

    [Fact]
    public void Awaiting_resumes_on_the_engine_thread_in_the_frame_after_completion()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 0.2f);
        Await(tween.AwaitCompletion());

        // Twelve frames make up the 0.2 s, so the tween is complete, yet the awaiting code must
        // not have run. It resumes in frame 13.
        Host.StepFrames(12);
        Assert.Empty(outcomes);
        Host.Step();

        Assert.Equal(new[] { $"done at 1 in frame 13 on {Host.Context.MainThreadId}" }, outcomes);
    }

    [Fact]
    public void A_tween_killed_before_its_end_ends_the_await_with_cancellation()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        Await(tween.AwaitCompletion());
        Host.StepFrames(5);

        tween.Kill();
        Host.Step();

        Assert.Equal(new[] { "cancelled" }, outcomes);
    }

    [Fact]
    public void Cancelling_the_token_kills_the_tween_where_it_stands()
    {
        using var cancellation = new CancellationTokenSource();
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        Await(tween.AwaitCompletion(cancellation.Token));
        Host.StepFrames(20);
        // Kept because a cancelled tween must stay where it is, neither jumping to its end nor
        // going back. The 60 frames that follow would otherwise have finished it.
        var standing = value;

        cancellation.Cancel();
        Host.StepFrames(60);

        Assert.Equal(new[] { "cancelled" }, outcomes);
        Assert.False(tween.IsActive);
        Assert.Equal(standing, value);
    }

    [Fact]
    public void A_token_cancelled_on_another_thread_kills_the_tween_on_the_engine_thread()
    {
        using var cancellation = new CancellationTokenSource();
        var killedOn = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).OnKill(() => killedOn = Environment.CurrentManagedThreadId);
        Await(tween.AwaitCompletion(cancellation.Token));

        var canceller = new Thread(cancellation.Cancel);
        canceller.Start();
        canceller.Join();
        // Join has returned, so the token is already cancelled, but the kill must wait for a host
        // step. OnKill then records the engine thread's id, not the canceller's.
        Assert.True(tween.IsActive);
        Host.StepFrames(2);

        Assert.Equal(Host.Context.MainThreadId, killedOn);
        Assert.Equal(new[] { "cancelled" }, outcomes);
    }

    [Fact]
    public void Cancelling_the_token_of_a_child_stops_its_whole_sequence()
    {
        using var cancellation = new CancellationTokenSource();
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tween.Sequence().Append(child);
        Await(child.AwaitCompletion(cancellation.Token));
        Host.StepFrames(5);

        // The child can't stop alone once a sequence owns it, so cancelling its token must end the
        // sequence too.
        cancellation.Cancel();
        Host.Step();

        Assert.False(sequence.IsActive);
        Assert.Equal(new[] { "cancelled" }, outcomes);
    }

    [Fact]
    public void Awaiting_an_ended_tween_answers_at_once()
    {
        // With a duration of 0 one step completes this tween, and turning auto-kill off keeps it
        // from being killed on completion. The second tween is still running when it is killed.
        var completed = Tween.To(() => value, v => value = v, 1f, 0f).SetAutoKill(false);
        var killed = Tween.To(() => value, v => value = v, 1f, 1f);
        Host.Step();
        killed.Kill();

        // Both tasks must already be finished when they are returned, with no step in between.
        Assert.True(completed.AwaitCompletion().IsCompletedSuccessfully);
        Assert.True(killed.AwaitCompletion().IsCanceled);
    }

    [Fact]
    public void A_forgotten_await_of_a_killed_tween_logs_nothing()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        // Forget reports failures to the log, and a cancelled await must not count as one.
        tween.AwaitCompletion().Forget();

        tween.Kill();
        Host.StepFrames(2);

        Assert.Empty(Host.Log.Errors);
    }

    private void Await(Task completion)
    {
        // Runs at once up to the await. The value, frame and thread are read on resuming, so they
        // describe the moment of delivery, and a cancelled task arrives as an
        // OperationCanceledException.
        async Task Observe()
        {
            try
            {
                await completion;
                outcomes.Add($"done at {value} in frame {Time.frameCount} on {Environment.CurrentManagedThreadId}");
            }
            catch (OperationCanceledException)
            {
                outcomes.Add("cancelled");
            }
        }

        Observe().Forget();
    }
}
