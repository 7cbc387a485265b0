namespace Engine;

/// <summary>
/// The program's own types that data may name (scene and template files, named-handler calls).
/// A name resolves only to a type registered here, never through <c>Type.GetType</c>. The scene
/// loader fills and extends it; this is the minimal form the core needs.
/// </summary>
public static class TypeRegistry
{
    private static readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private static readonly HashSet<Type> registered = new();

    /// <summary>Registers <typeparamref name="T"/> under its simple name.</summary>
    public static void Register<T>() => Register(typeof(T), typeof(T).Name);

    /// <summary>Registers a type under a name; the same name for another type is a program error.</summary>
    public static void Register(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (byName.TryGetValue(name, out var other) && other != type)
        {
            throw new InvalidOperationException($"The type name \"{name}\" is already registered for {other.FullName}.");
        }

        byName[name] = type;
        registered.Add(type);
    }

    public static bool TryResolve(string name, out Type type) => byName.TryGetValue(name, out type!);

    public static bool IsRegistered(Type type) => registered.Contains(type);
}
