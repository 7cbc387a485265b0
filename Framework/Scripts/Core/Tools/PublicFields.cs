using System.Collections.Concurrent;
using System.Reflection;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// The public instance fields of a type in declaration order: base class first, each class's own
/// fields by metadata token, since reflection promises no order. Field copies and table rows read
/// fields in this order.
/// </summary>
public static class PublicFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return cache.GetOrAdd(type, Collect);
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var node = type; node is not null && node != typeof(object); node = node.BaseType)
        {
            chain.Add(node);
        }

        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            var own = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            fields.AddRange(own);
        }

        return fields.ToArray();
    }
}
