using System.Reflection;

namespace Engine;

/// <summary>
/// One call an event list was given by content: a method of a target object, with no argument,
/// a constant argument, or the argument the list is invoked with. Bound once when the content is
/// read (see <see cref="EventBinding"/>), so invoking never looks anything up by name.
/// </summary>
internal sealed class PersistentCall
{
    public PersistentCall(EngineObject target, MethodInfo method, PersistentArgument argumentKind, object? constant)
    {
        Target = target;
        Method = method;
        ArgumentKind = argumentKind;
        Constant = constant;
    }

    public EngineObject Target { get; }

    public MethodInfo Method { get; }

    public PersistentArgument ArgumentKind { get; }

    /// <summary>The constant argument; an engine object when the content referenced one.</summary>
    public object? Constant { get; }

    /// <summary>Runs the call unless its target is gone; the call's own exception is what a failure reports.</summary>
    public void Run(object? dynamicArgument)
    {
        if (!EngineObject.IsAlive(Target))
        {
            return;
        }

        var arguments = ArgumentKind switch
        {
            PersistentArgument.None => Array.Empty<object?>(),
            PersistentArgument.Constant => new[] { Constant },
            _ => new[] { dynamicArgument },
        };
        try
        {
            Method.Invoke(Target, arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(wrapped.InnerException);
        }
    }

    public override string ToString() => $"{Method.Name} of {Log.DescribeContext(Target)}";

    /// <summary>The same call on the copies of its target and of a referenced argument.</summary>
    public PersistentCall Remapped(Func<EngineObject, EngineObject> remap) =>
        new(remap(Target), Method, ArgumentKind, Constant is EngineObject referenced ? remap(referenced) : Constant);
}

internal enum PersistentArgument
{
    None,
    Constant,
    Dynamic,
}
