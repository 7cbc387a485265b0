namespace Engine;

/// <summary>Delayed calls of components on scaled time, run in step 9 in order of due time.</summary>
public sealed partial class EngineContext
{
    private static readonly Comparison<DelayedCall> ByDueTime = static (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<DelayedCall> delayedCalls = new();
    private readonly List<DelayedCall> dueCalls = new();
    private long delayedCallSequence;
    private bool delayedCallsEnded;

    internal DelayedCall AddDelayedCall(Behaviour owner, string key, float seconds, Action action)
    {
        var call = new DelayedCall(owner, key, FrameClock.ScaledTime + Math.Max(seconds, 0f), ++delayedCallSequence, action);
        delayedCalls.Add(call);
        return call;
    }

    internal void NoteDelayedCallEnded() => delayedCallsEnded = true;

    /// <summary>Runs the calls that are due; calls scheduled during this pass wait for the next frame.</summary>
    internal void RunDelayedCalls()
    {
        var now = FrameClock.ScaledTime + FrameClock.TimeEpsilon;
        var count = delayedCalls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = delayedCalls[i];
            if (!call.Ended && call.Due <= now)
            {
                dueCalls.Add(call);
            }
        }

        if (dueCalls.Count > 1)
        {
            dueCalls.Sort(ByDueTime);
        }

        foreach (var call in dueCalls)
        {
            // An earlier call of this pass may have cancelled it.
            if (call.Ended)
            {
                continue;
            }

            call.Ended = true;
            call.Owner.ForgetDelayedCall(call);
            Guard.Run(call.Owner, call.Action, static (_, action) => action());
        }

        if (dueCalls.Count > 0)
        {
            delayedCallsEnded = true;
            dueCalls.Clear();
        }

        if (delayedCallsEnded)
        {
            delayedCalls.RemoveAll(static c => c.Ended);
            delayedCallsEnded = false;
        }
    }
}
