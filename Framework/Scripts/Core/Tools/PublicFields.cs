using System.Collections.Concurrent;
using System.Reflection;
using Engine;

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

    private static FieldInfo[] Collect(Type type) => DeclaredFields.InOrder(type, BindingFlags.Public).ToArray();
}
