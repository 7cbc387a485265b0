/*
 * Holds started routines in one list, in start order, and resumes the due ones in two passes. Each
 * pass asks a routine whether its wait is over, then advances it to its next wait. Ended routines
 * stay listed until a pass closes with a compaction, so indexes hold while steps start or stop
 * routines.
 */
using System.Collections;

namespace Engine;

/// <summary>The routines of the context: the routine pass (step 8) and the end-of-frame pass (step 14).</summary>
public sealed partial class EngineContext
{
    private readonly List<Routine> routines = new();
    private bool routinesEnded;

    /// <summary>True while end-of-frame routines are being resumed.</summary>
    internal bool InEndOfFramePass { get; private set; }

    /// <summary>Starts a routine and runs it to its first wait inside this call.</summary>
    internal Routine StartRoutine(Behaviour? host, IEnumerator routine, string? key)
    {
        var handle = new Routine(this, host, routine, key);
        // Listed and tracked before the first step: a routine that ends in that step is taken off
        // its host by Finish, and tracking it afterwards would leave it there.
        routines.Add(handle);
        host?.TrackRoutine(handle);
        handle.Advance();
        return handle;
    }

    internal void NoteRoutineEnded() => routinesEnded = true;

    internal void RunRoutinePass()
    {
        var frame = FrameClock.FrameCount;
        // Routines started during the pass lie beyond this count; they have already run to their
        // first wait.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            // The due check may call a predicate that stops this very routine, hence the second
            // IsRunning test.
            if (routine.IsRunning && !routine.WaitsForEndOfFrame && routine.IsDueInRoutinePass(frame) && routine.IsRunning)
            {
                routine.Advance();
            }
        }

        CompactRoutines();
    }

    internal void RunEndOfFramePass()
    {
        var frame = FrameClock.FrameCount;
        var count = routines.Count;
        InEndOfFramePass = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var routine = routines[i];
                if (routine.IsRunning && routine.WaitsForEndOfFrame && routine.IsDueAtEndOfFrame(frame))
                {
                    routine.Advance();
                }
            }
        }
        finally
        {
            InEndOfFramePass = false;
        }

        CompactRoutines();
    }

    private void CompactRoutines()
    {
        if (routinesEnded)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            routinesEnded = false;
        }
    }
}
