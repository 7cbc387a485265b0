using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The data fields of a type: public instance fields and non-public ones marked
/// <see cref="SerializeFieldAttribute"/>, base class first, each class's own fields in declaration
/// order (metadata token order). Properties never count; read-only fields and fields marked
/// <see cref="NonSerializedAttribute"/> are not data either, since nothing could restore them.
/// The list is what scene files, copies and the field-name JSON work from.
/// </summary>
public static class SerializableFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return cache.GetOrAdd(type, Collect);
    }

    /// <summary>The data field called <paramref name="name"/>, or null.</summary>
    public static FieldInfo? Find(Type type, string name)
    {
        foreach (var field in Of(type))
        {
            if (field.Name == name)
            {
                return field;
            }
        }

        return null;
    }

    private static FieldInfo[] Collect(Type type) =>
        DeclaredFields.InOrder(type, BindingFlags.Public | BindingFlags.NonPublic).Where(IsData).ToArray();

    private static bool IsData(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false)
        && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), inherit: false));
}
