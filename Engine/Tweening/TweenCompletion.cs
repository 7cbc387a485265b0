namespace Engine;

/// <summary>
/// The awaitable end of one tween: completed when the tween completes, cancelled when it is killed
/// first. A cancellable token given by an awaiter kills the tween when it fires.
/// </summary>
internal sealed class TweenCompletion
{
    // Continuations are posted to the engine thread, never run inside the tween step.
    private readonly TaskCompletionSource source = GameTask.CreateSource();
    private readonly List<CancellationTokenRegistration> registrations = new();

    public Task Task => source.Task;

    public void KillOn(CancellationToken token, Tween tween)
    {
        if (!token.CanBeCanceled)
        {
            return;
        }

        if (token.IsCancellationRequested)
        {
            KillWhereItStands(tween);
            return;
        }

        var context = EngineContext.Current;
        registrations.Add(token.Register(() =>
        {
            // Tweens belong to the engine thread; a token cancelled elsewhere kills in the next frame's inbox.
            if (Environment.CurrentManagedThreadId == context.MainThreadId)
            {
                KillWhereItStands(tween);
            }
            else
            {
                context.PostToMainThread(() => KillWhereItStands(tween));
            }
        }));
    }

    public void Complete()
    {
        ReleaseRegistrations();
        source.TrySetResult();
    }

    public void Cancel()
    {
        ReleaseRegistrations();
        source.TrySetCanceled();
    }

    /// <summary>A tween owned by a sequence cannot be killed alone, so the whole play stops.</summary>
    private static void KillWhereItStands(Tween tween)
    {
        var root = tween;
        while (root.Owner is not null)
        {
            root = root.Owner;
        }

        root.Kill();
    }

    private void ReleaseRegistrations()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }
}
