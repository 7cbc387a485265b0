using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which of the per-frame, after-frame and fixed-step hooks a behaviour type overrides, found once
/// per type: the frame passes skip the call (and its guard) for a behaviour whose type has none.
/// </summary>
internal static class FrameHookScan
{
    [Flags]
    public enum Hooks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Hooks> byType = new();

    public static Hooks Of(Type type) => byType.GetOrAdd(type, static t => Scan(t));

    private static Hooks Scan(Type type)
    {
        var found = Hooks.None;
        for (var at = type; at is not null && at != typeof(Behaviour); at = at.BaseType)
        {
            found |= Declared(at, "Update", Hooks.Update) | Declared(at, "LateUpdate", Hooks.LateUpdate) | Declared(at, "FixedUpdate", Hooks.FixedUpdate);
        }
        return found;
    }

    /// <summary>The hook when <paramref name="type"/> itself overrides the behaviour's method of that name.</summary>
    private static Hooks Declared(Type type, string name, Hooks hook)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(Own))
        {
            if (method.Name == name && method.GetParameters().Length == 0 && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
                && method.DeclaringType != typeof(Behaviour))
                return hook;
        }
        return Hooks.None;
    }
}
