using System.Reflection;

namespace Engine;

/// <summary>
/// Which methods content may bind to an event list. Content is data, so it may call only what the
/// program offers as component operations: a public instance method of a registered component
/// type (declared by the program's own code, not by the engine), taking nothing, one
/// constant argument (bool, int, float, text or an engine object) or the list's own argument; and
/// of the engine's methods only <see cref="SceneObject.SetActive"/> of a scene object.
/// </summary>
internal static class EventBinding
{
    private static readonly Type[] ConstantTypes = { typeof(bool), typeof(int), typeof(float), typeof(string) };

    /// <summary>
    /// The bound call, or null when the rule refuses it. <paramref name="readArgument"/> reads the
    /// constant argument as a parameter type (null: no constant given); it throws for a value of
    /// another kind, which rules that overload out.
    /// </summary>
    public static PersistentCall? Bind(EngineObject target, string methodName, Func<Type, object?>? readArgument, Type? dynamicArgument)
    {
        var candidates = Candidates(target, methodName);
        if (readArgument is not null)
        {
            foreach (var method in candidates.Where(m => TakesConstant(m)))
            {
                if (TryRead(readArgument, method.GetParameters()[0].ParameterType, out var constant))
                {
                    return new PersistentCall(target, method, PersistentArgument.Constant, constant);
                }
            }

            return null;
        }

        var dynamic = dynamicArgument is null ? null : candidates.FirstOrDefault(m => Takes(m, dynamicArgument));
        if (dynamic is not null)
        {
            return new PersistentCall(target, dynamic, PersistentArgument.Dynamic, null);
        }

        var plain = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        return plain is null ? null : new PersistentCall(target, plain, PersistentArgument.None, null);
    }

    /// <summary>Why <see cref="Bind"/> refused, for the load error.</summary>
    public static string Refusal(EngineObject target, string methodName, bool withArgument)
    {
        if (target is SceneObject)
        {
            return $"a scene object offers only SetActive(bool) to event lists, not \"{methodName}\"";
        }

        var type = target.GetType();
        if (!IsOpenComponentType(type))
        {
            return $"{type.FullName} is not a registered component type, so its methods cannot be bound";
        }

        var any = type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(m => m.Name == methodName);
        if (!any || Candidates(target, methodName).Count == 0)
        {
            return $"{type.Name} has no public instance method \"{methodName}\" that content may call";
        }

        return withArgument
            ? $"no overload of {type.Name}.{methodName} takes the given argument (bool, int, float, text or an object reference)"
            : $"{type.Name}.{methodName} needs an argument";
    }

    private static List<MethodInfo> Candidates(EngineObject target, string methodName)
    {
        if (target is SceneObject)
        {
            return methodName == nameof(SceneObject.SetActive)
                ? new List<MethodInfo> { typeof(SceneObject).GetMethod(nameof(SceneObject.SetActive))! }
                : new List<MethodInfo>();
        }

        var type = target.GetType();
        if (!IsOpenComponentType(type))
        {
            return new List<MethodInfo>();
        }

        return type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == methodName && !m.IsSpecialName && !m.IsGenericMethodDefinition
                && IsProgramMethod(m) && m.GetParameters().Length <= 1)
            .ToList();
    }

    /// <summary>Declared by the program's own code: the engine's methods (but SetActive) and the runtime's are not for content.</summary>
    private static bool IsProgramMethod(MethodInfo method) =>
        method.DeclaringType is { } declaring && declaring != typeof(object) && declaring.Assembly != typeof(EngineObject).Assembly;

    private static bool IsOpenComponentType(Type type) => typeof(Component).IsAssignableFrom(type) && TypeRegistry.IsRegistered(type);

    private static bool TakesConstant(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != 1)
        {
            return false;
        }

        var type = parameters[0].ParameterType;
        return ConstantTypes.Contains(type) || typeof(EngineObject).IsAssignableFrom(type);
    }

    private static bool Takes(MethodInfo method, Type argument)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument);
    }

    private static bool TryRead(Func<Type, object?> readArgument, Type type, out object? constant)
    {
        try
        {
            constant = readArgument(type);
            return true;
        }
        catch (ContentException)
        {
            constant = null;
            return false;
        }
    }
}
