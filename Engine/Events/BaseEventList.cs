namespace Engine;

/// <summary>
/// What every event list has: the persistent calls content bound to it, run first and in order,
/// then the listeners added at run time, in the order they were added. A call or listener that
/// throws is logged and the others still run. Copies of an object get the persistent calls (aimed
/// at the copies of their targets), never the run-time listeners.
/// </summary>
public abstract class BaseEventList
{
    private List<PersistentCall> persistentCalls = new();

    /// <summary>How many calls content bound to this list.</summary>
    public int persistentCount => persistentCalls.Count;

    internal void SetPersistentCalls(List<PersistentCall> calls) => persistentCalls = calls;

    /// <summary>A fresh list of this list's type with the persistent calls remapped and no listeners.</summary>
    internal BaseEventList CopyPersistent(Func<EngineObject, EngineObject> remap)
    {
        var copy = (BaseEventList)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.persistentCalls = persistentCalls.Select(c => c.Remapped(remap)).ToList();
        return copy;
    }

    /// <summary>The argument type a persistent call may take from the invocation, or null for a list without one.</summary>
    internal abstract Type? DynamicArgumentType { get; }

    protected void RunPersistent(object? argument)
    {
        foreach (var call in persistentCalls.ToArray())
        {
            Guard.Run(call, argument, static (c, a) => c.Run(a));
        }
    }
}
