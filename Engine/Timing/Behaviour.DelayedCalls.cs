namespace Engine;

public abstract partial class Behaviour
{
    private List<DelayedCall>? delayedCalls;

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time. Pending calls run
    /// on while the component is disabled or its object inactive, and end when it is destroyed.
    /// </summary>
    public void Schedule(string key, float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(action);
        if (IsDestroyed || Destroying)
        {
            return;
        }

        (delayedCalls ??= new List<DelayedCall>()).Add(sceneObject.Context.AddDelayedCall(this, key, seconds, action));
    }

    /// <summary>Cancels every pending call scheduled under <paramref name="key"/>.</summary>
    public void Cancel(string key)
    {
        if (delayedCalls is null)
        {
            return;
        }

        for (var i = delayedCalls.Count - 1; i >= 0; i--)
        {
            if (delayedCalls[i].Key == key)
            {
                EndDelayedCall(i);
            }
        }
    }

    public void CancelAll()
    {
        if (delayedCalls is null)
        {
            return;
        }

        for (var i = delayedCalls.Count - 1; i >= 0; i--)
        {
            EndDelayedCall(i);
        }
    }

    public bool IsScheduled(string key)
    {
        if (IsDestroyed || delayedCalls is null)
        {
            return false;
        }

        foreach (var call in delayedCalls)
        {
            if (call.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    internal void ForgetDelayedCall(DelayedCall call) => delayedCalls?.Remove(call);

    private void EndDelayedCall(int index)
    {
        delayedCalls![index].Ended = true;
        delayedCalls.RemoveAt(index);
        sceneObject.Context.NoteDelayedCallEnded();
    }
}
