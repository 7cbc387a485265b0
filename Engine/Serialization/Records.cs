using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes empty instances of serialisable records for readers and copies.</summary>
internal static class Records
{
    /// <summary>
    /// A new instance with the type's initial field values when it has a constructor without
    /// parameters; a record written only with other constructors starts with every field at zero.
    /// </summary>
    public static object Create(Type type)
    {
        if (type.IsValueType)
        {
            return Activator.CreateInstance(type)!;
        }

        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is not null ? constructor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }
}
