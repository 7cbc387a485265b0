using System.Collections;

namespace Engine;

/// <summary>
/// Routines that belong to no scene component and so survive every scene change and deactivation;
/// they end only when they finish or are stopped.
/// </summary>
public static class KeptRoutines
{
    /// <summary>Starts the routine and runs it to its first wait inside the call; null for a null routine.</summary>
    public static Routine? Start(IEnumerator? routine) =>
        routine is null ? null : EngineContext.Current.StartRoutine(null, routine, null);

    public static void Stop(Routine? routine)
    {
        if (routine is { Host: null, IsRunning: true })
        {
            routine.Stop();
            EngineContext.Current.NoteRoutineEnded();
        }
    }
}
