using System.Reflection;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Per component type and handler name: the public methods that may run, found once.</summary>
    private static readonly Dictionary<(Type, string), MethodInfo[]> handlerCache = new();

    /// <summary>
    /// Runs the handler <paramref name="handlerName"/> with <paramref name="argument"/> on every
    /// component of this object that has one; no error when none has. Only public instance
    /// methods with one parameter, declared by registered component types (not by the engine's
    /// base classes), can run. Each call is guarded like any other engine callback.
    /// </summary>
    public void SendMessage(string handlerName, object? argument)
    {
        ArgumentNullException.ThrowIfNull(handlerName);
        if (IsDestroyed)
        {
            return;
        }

        using var copy = new PooledCopy<Component>(components);
        foreach (var component in copy.Span)
        {
            if (component.IsDestroyed || !TypeRegistry.IsRegistered(component.GetType()))
            {
                continue;
            }

            var handler = FindHandler(component.GetType(), handlerName, argument);
            if (handler is not null)
            {
                Guard.Run(component, (handler, argument), static (target, call) => Invoke(call.handler, target, call.argument));
            }
        }
    }

    private static MethodInfo? FindHandler(Type type, string handlerName, object? argument)
    {
        if (!handlerCache.TryGetValue((type, handlerName), out var candidates))
        {
            candidates = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.Name == handlerName && !m.IsSpecialName && !m.IsGenericMethodDefinition
                    && m.GetParameters().Length == 1 && !IsEngineBase(m.DeclaringType))
                .ToArray();
            handlerCache[(type, handlerName)] = candidates;
        }

        foreach (var candidate in candidates)
        {
            var parameterType = candidate.GetParameters()[0].ParameterType;
            var accepts = argument is null
                ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
                : parameterType.IsInstanceOfType(argument);
            if (accepts)
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsEngineBase(Type? declaringType) =>
        declaringType is null || declaringType == typeof(object) || declaringType == typeof(EngineObject)
        || declaringType == typeof(Component) || declaringType == typeof(Behaviour);

    /// <summary>Unwraps the reflection wrapper so the log shows the handler's own exception.</summary>
    private static void Invoke(MethodInfo handler, Component target, object? argument)
    {
        try
        {
            handler.Invoke(target, new[] { argument });
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(wrapped.InnerException);
        }
    }
}
