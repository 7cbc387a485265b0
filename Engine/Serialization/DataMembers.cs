using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>One value of an object that content sets and copies carry: a data field, or a property of an engine component.</summary>
internal sealed class DataMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public DataMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public DataMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? GetValue(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
        }
        else
        {
            property!.SetValue(target, value);
        }
    }
}

/// <summary>
/// What content may set on an object and what a copy carries. For the program's types that is
/// the data field list (<see cref="SerializableFields"/>). The engine's own components keep their
/// state behind properties, so for them it is also every public read-write property their own
/// classes declare (the transform's placement is read and copied on its own).
/// </summary>
internal static class DataMembers
{
    private static readonly ConcurrentDictionary<Type, DataMember[]> cache = new();

    public static IReadOnlyList<DataMember> Of(Type type) => cache.GetOrAdd(type, Collect);

    public static DataMember? Find(Type type, string name) => Of(type).FirstOrDefault(m => m.Name == name);

    private static DataMember[] Collect(Type type)
    {
        var members = SerializableFields.Of(type).Select(f => new DataMember(f)).ToList();
        if (typeof(Component).IsAssignableFrom(type))
        {
            members.AddRange(type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(IsEngineComponentProperty)
                .OrderBy(p => p.DeclaringType == type ? 1 : 0)
                .ThenBy(p => p.MetadataToken)
                .Select(p => new DataMember(p)));
        }

        return members.ToArray();
    }

    private static bool IsEngineComponentProperty(PropertyInfo property) =>
        property.DeclaringType is { } declaring
        && declaring.Assembly == typeof(Component).Assembly
        && declaring != typeof(EngineObject) && declaring != typeof(Component) && declaring != typeof(Behaviour) && declaring != typeof(Transform)
        && property.GetIndexParameters().Length == 0
        && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true };
}
