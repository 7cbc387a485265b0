using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The program's own types that data may name (scene and template files, settings assets,
/// "$kind" members, named-handler calls). A name resolves only to a type registered here, never
/// through <c>Type.GetType</c>, so content can never make the engine build an arbitrary type.
/// It holds the data types of the engine's own assembly, from first use, and of every assembly a
/// host hands in at start-up with <see cref="AddProgramAssemblies"/> (the engine names no program
/// assembly): every concrete component type, settings type and serialisable record (a class or
/// struct marked <see cref="SerializableAttribute"/>). A type is found by its full name and, when
/// no other registered type shares it, by its short name. Tests register their own fixture types
/// with <see cref="Register{T}"/>.
/// </summary>
public static class TypeRegistry
{
    /// <summary>Bases whose concrete subtypes are records written inline without being marked serialisable (tree tasks and shared variables).</summary>
    private static readonly Type[] RecordBases = { typeof(BehaviorTrees.BaseTask), typeof(BehaviorTrees.BaseSharedVariable) };

    /// <summary>Every concrete subtype of these is registered; modules whose data names other bases add them here.</summary>
    private static readonly Type[] DataBases = [typeof(Component), typeof(SettingsAsset), .. RecordBases];

    private static readonly object gate = new();
    private static readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> byShortName = new(StringComparer.Ordinal);
    private static readonly HashSet<Type> registered = new();
    private static readonly HashSet<Assembly> scanned = new();
    private static bool built;

    /// <summary>
    /// Registers the data types of the program's assemblies; the host calls it at start-up, before
    /// content is read. An assembly handed in twice is scanned once.
    /// </summary>
    public static void AddProgramAssemblies(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        lock (gate)
        {
            EnsureBuilt();
            foreach (var assembly in assemblies)
            {
                Scan(assembly ?? throw new ArgumentException("A program assembly is missing (null).", nameof(assemblies)));
            }
        }
    }

    /// <summary>Registers <typeparamref name="T"/> under its full name and its short name.</summary>
    public static void Register<T>() => Register(typeof(T));

    /// <summary>Registers a type under its full name and its short name.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (gate)
        {
            EnsureBuilt();
            Add(type);
        }
    }

    /// <summary>Registers a type under one more name; the same name for another type is a program error.</summary>
    public static void Register(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            EnsureBuilt();
            if (byName.TryGetValue(name, out var other) && other != type)
            {
                throw new InvalidOperationException($"The type name \"{name}\" is already registered for {other.FullName}.");
            }

            Add(type);
            byName[name] = type;
        }
    }

    /// <summary>The registered type of that full or unique short name.</summary>
    public static bool TryResolve(string name, out Type type)
    {
        type = Find(name, out _)!;
        return type is not null;
    }

    /// <summary>The registered type of that full or unique short name, or null with the reason.</summary>
    public static Type? Find(string? name, out string? fault)
    {
        fault = null;
        if (string.IsNullOrEmpty(name))
        {
            fault = "no type name given";
            return null;
        }

        lock (gate)
        {
            EnsureBuilt();
            if (byName.TryGetValue(name, out var type))
            {
                return type;
            }

            if (byShortName.TryGetValue(name, out var candidates))
            {
                if (candidates.Count == 1)
                {
                    return candidates[0];
                }

                fault = $"type name \"{name}\" is shared by {string.Join(", ", candidates.Select(c => c.FullName))}; use the full name";
                return null;
            }
        }

        fault = $"unknown type \"{name}\"";
        return null;
    }

    /// <summary>Whether <paramref name="type"/> derives from a base whose every subtype is an inline record.</summary>
    internal static bool IsRecordByBase(Type type) => RecordBases.Any(b => b.IsAssignableFrom(type));

    public static bool IsRegistered(Type type)
    {
        lock (gate)
        {
            EnsureBuilt();
            return registered.Contains(type);
        }
    }

    private static void EnsureBuilt()
    {
        if (built)
        {
            return;
        }

        built = true;
        Scan(typeof(Component).Assembly);
    }

    private static void Scan(Assembly assembly)
    {
        if (!scanned.Add(assembly))
        {
            return;
        }

        foreach (var type in ExportedCandidates(assembly))
        {
            if (IsDataType(type))
            {
                Add(type);
            }
        }
    }

    private static Type[] ExportedCandidates(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.Where(t => t is not null).ToArray()!;
        }
    }

    private static bool IsDataType(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            return false;
        }

        if (DataBases.Any(b => b.IsAssignableFrom(type)))
        {
            return true;
        }

        var serializable = type.IsDefined(typeof(SerializableAttribute), inherit: false);
        return serializable && !type.IsEnum && !typeof(Delegate).IsAssignableFrom(type) && type.Name.IndexOf('<') < 0;
    }

    private static void Add(Type type)
    {
        if (!registered.Add(type))
        {
            return;
        }

        byName[type.FullName ?? type.Name] = type;
        if (!byShortName.TryGetValue(type.Name, out var sharing))
        {
            byShortName[type.Name] = sharing = new List<Type>();
        }

        sharing.Add(type);
    }
}
