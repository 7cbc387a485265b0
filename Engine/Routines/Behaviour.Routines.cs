using System.Collections;

namespace Engine;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine hosted by this component and runs it to its first wait inside the call.
    /// It stops when the object is deactivated or destroyed, not when the component is disabled.
    /// Refused (null, with a warning) on a destroyed component or an inactive object.
    /// </summary>
    public Routine? StartRoutine(IEnumerator? routine) => StartRoutine(null, routine);

    /// <summary>Starts a routine under a key; <see cref="StopRoutine(string)"/> stops every routine of that key.</summary>
    public Routine? StartRoutine(string? key, IEnumerator? routine)
    {
        if (routine is null)
        {
            return null;
        }

        if (IsDestroyed || !sceneObject.activeInHierarchy)
        {
            Log.Warning($"A routine cannot start on a {(IsDestroyed ? "destroyed" : "inactive")} object.", this);
            return null;
        }

        return sceneObject.Context.StartRoutine(this, routine, key);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
        {
            End(routine);
        }
    }

    /// <summary>Stops the routine started from this enumerator.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            StopWhere(routine, static (r, root) => r.Root == root);
        }
    }

    public void StopRoutine(string? key)
    {
        if (key is not null)
        {
            StopWhere(key, static (r, k) => r.Key == k);
        }
    }

    public void StopAllRoutines() => StopWhere<object?>(null, static (_, _) => true);

    internal void TrackRoutine(Routine routine) => (routines ??= new List<Routine>()).Add(routine);

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    private void StopWhere<TArg>(TArg argument, Func<Routine, TArg, bool> match)
    {
        if (routines is null)
        {
            return;
        }

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count && match(routines[i], argument))
            {
                End(routines[i]);
            }
        }
    }

    private void End(Routine routine)
    {
        routine.Stop();
        routines?.Remove(routine);
        sceneObject.Context.NoteRoutineEnded();
    }
}
