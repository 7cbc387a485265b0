using System.Reflection;

namespace Engine;

/// <summary>
/// Instance fields of a type in declaration order: base class first, each class's own fields by
/// metadata token, since reflection promises no order.
/// </summary>
public static class DeclaredFields
{
    /// <summary>The instance fields of the given visibility (public, non-public or both), in declaration order.</summary>
    public static List<FieldInfo> InOrder(Type type, BindingFlags visibility)
    {
        ArgumentNullException.ThrowIfNull(type);
        var chain = new List<Type>();
        for (var node = type; node is not null && node != typeof(object); node = node.BaseType)
        {
            chain.Add(node);
        }

        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            var own = declaring.GetFields(BindingFlags.Instance | BindingFlags.DeclaredOnly | visibility);
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            fields.AddRange(own);
        }

        return fields;
    }
}
