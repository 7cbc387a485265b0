/*
 * Steps an enumerator from one wait to the next. Advance drives the innermost enumerator until it
 * yields something that is not an enumerator, and BeginWait records that value with the frame and,
 * for timed waits, the clock time. The context's passes ask IsDueInRoutinePass or
 * IsDueAtEndOfFrame before calling Advance again. Once IsRunning is false, neither pass resumes
 * the routine.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A running enumerator routine and its handle. It is stepped by the frame loop; a yielded
/// enumerator runs nested at once, and the parent goes on in the pass in which the child ends.
/// </summary>
public sealed class Routine
{
    private readonly EngineContext context;
    /// <summary>
    /// Stack of yielded enumerators, innermost last; Root is not in it and runs when it is null or
    /// empty.
    /// </summary>
    private List<IEnumerator>? nested;
    private object? wait;
    private WaitKind waitKind;
    private double waitStart;
    private int waitFrame;
    private bool waitedInEndOfFramePass;

    internal Routine(EngineContext context, Behaviour? host, IEnumerator root, string? key)
    {
        this.context = context;
        Host = host;
        Root = root;
        Key = key;
        IsRunning = true;
    }

    private enum WaitKind
    {
        NextFrame,
        Seconds,
        Realtime,
        EndOfFrame,
        Until,
        While,
        Operation,
        Routine,
    }

    /// <summary>False once the routine has ended, failed or been stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The component the routine lives on; null for a kept routine.</summary>
    internal Behaviour? Host { get; }

    internal IEnumerator Root { get; }

    internal string? Key { get; }

    internal bool WaitsForEndOfFrame => waitKind == WaitKind.EndOfFrame;

    /// <summary>
    /// Only clears the flag; the caller takes the routine off its host and calls NoteRoutineEnded,
    /// without which the context would not drop it at the next compaction.
    /// </summary>
    internal void Stop() => IsRunning = false;

    /// <summary>Whether the routine pass of this frame resumes it.</summary>
    internal bool IsDueInRoutinePass(int frame)
    {
        // Keeps a wait from ending in the frame it began, even a wait of zero seconds or a
        // condition that already holds.
        if (waitFrame >= frame)
        {
            return false;
        }

        var clock = context.FrameClock;
        switch (waitKind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                // A 0.5 s wait begun at 10.0 is not due at 10.4 but is at 10.5; the epsilon
                // accepts a difference that rounding leaves just short.
                return clock.ScaledTime - waitStart + FrameClock.TimeEpsilon >= ((WaitSeconds)wait!).Seconds;
            case WaitKind.Realtime:
                return clock.RealtimeSinceStartup - waitStart + FrameClock.TimeEpsilon >= ((WaitSecondsRealtime)wait!).Seconds;
            case WaitKind.Until:
                return CheckCondition(((WaitUntil)wait!).Predicate, expected: true);
            case WaitKind.While:
                return CheckCondition(((WaitWhile)wait!).Predicate, expected: false);
            case WaitKind.Operation:
                return ((AsyncOperationBase)wait!).isDone;
            case WaitKind.Routine:
                // A stopped or failed routine releases its waiter too. The waiter goes on in this
                // same pass only if the awaited routine ended before this check.
                return !((Routine)wait!).IsRunning;
            default:
                return false;
        }
    }

    /// <summary>Whether the end-of-frame pass of this frame resumes it (not when it yielded inside that pass).</summary>
    internal bool IsDueAtEndOfFrame(int frame) => waitFrame < frame || !waitedInEndOfFramePass;

    /// <summary>Runs the routine to its next wait (or its end).</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            var current = nested is { Count: > 0 } ? nested[^1] : Root;
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception exception)
            {
                // An exception in a nested enumerator ends the whole routine; the enumerators that
                // yielded it get no chance to catch it.
                Fail(exception);
                return;
            }

            // The step may have stopped this routine; its yielded value is then dropped and no
            // wait begins.
            if (!IsRunning)
            {
                return;
            }

            if (!moved)
            {
                if (nested is { Count: > 0 })
                {
                    nested.RemoveAt(nested.Count - 1);
                    continue;
                }

                Finish();
                return;
            }

            var yielded = current.Current;
            if (yielded is IEnumerator child)
            {
                (nested ??= new List<IEnumerator>()).Add(child);
                continue;
            }

            BeginWait(yielded);
            return;
        }
    }

    private void BeginWait(object? yielded)
    {
        var clock = context.FrameClock;
        wait = yielded;
        waitFrame = clock.FrameCount;
        // A WaitEndOfFrame yielded in frame 7's routine pass is due at the end of frame 7; yielded
        // inside the end-of-frame pass, it waits for frame 8.
        waitedInEndOfFramePass = context.InEndOfFramePass;
        (waitKind, waitStart) = yielded switch
        {
            WaitSeconds => (WaitKind.Seconds, clock.ScaledTime),
            WaitSecondsRealtime => (WaitKind.Realtime, clock.RealtimeSinceStartup),
            WaitEndOfFrame => (WaitKind.EndOfFrame, 0d),
            WaitUntil => (WaitKind.Until, 0d),
            WaitWhile => (WaitKind.While, 0d),
            AsyncOperationBase => (WaitKind.Operation, 0d),
            Routine => (WaitKind.Routine, 0d),
            _ => (WaitKind.NextFrame, 0d),
        };
    }

    private bool CheckCondition(Func<bool> predicate, bool expected)
    {
        try
        {
            return predicate() == expected;
        }
        catch (Exception exception)
        {
            // A throwing predicate ends the routine as a throwing step does, so later passes do
            // not call it again.
            Fail(exception);
            return false;
        }
    }

    private void Fail(Exception exception)
    {
        Log.Exception(exception, (object?)Host ?? "kept routine");
        Finish();
    }

    private void Finish()
    {
        IsRunning = false;
        wait = null;
        nested = null;
        Host?.ForgetRoutine(this);
        context.NoteRoutineEnded();
    }
}
