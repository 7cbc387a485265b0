using System.Collections.Concurrent;
using System.Numerics;

namespace Engine;

/// <summary>How a field's value is written in content and copied between objects.</summary>
internal enum ValueShape
{
    /// <summary>Not data: content cannot set it and copies leave it at the new object's own value.</summary>
    Unsupported,
    Boolean,
    Integer,
    Real,
    Text,
    Enumeration,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Rect,
    LayerMask,
    Curve,
    Array,
    List,

    /// <summary>A <c>Dictionary&lt;string, T&gt;</c>, written as a JSON object whose member names are the keys.</summary>
    Dictionary,

    /// <summary>A serialisable record written inline; an abstract record type needs a "$kind".</summary>
    Record,
    Events,

    /// <summary>A scene object, one of its components, or a template (a scene object that is an asset); for the general engine-object type also any asset.</summary>
    SceneReference,

    /// <summary>
    /// An asset by resource name, of a kind a loader makes: an engine object other than scene
    /// objects and components, or a plain class. Whether a loader makes it depends on the content,
    /// so <see cref="ValueShapes.Of"/> asks on every use and answers unsupported when none does.
    /// </summary>
    Asset,
}

internal static class ValueShapes
{
    private static readonly ConcurrentDictionary<Type, ValueShape> cache = new();

    /// <summary>
    /// The shape of values of <paramref name="type"/>. Whether a plain class is an asset kind
    /// depends on the loaders of the current content, so that part of the answer is not cached.
    /// </summary>
    public static ValueShape Of(Type type)
    {
        var shape = cache.GetOrAdd(type, Classify);
        if (shape != ValueShape.Asset || typeof(SettingsAsset).IsAssignableFrom(type))
        {
            return shape;
        }

        return EngineContext.Current.ResourceStore.Loaders.Makes(type) ? ValueShape.Asset : ValueShape.Unsupported;
    }

    /// <summary>The element type of an array or list shape, the value type of a dictionary shape.</summary>
    public static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[^1];

    private static ValueShape Classify(Type type)
    {
        if (type == typeof(bool))
        {
            return ValueShape.Boolean;
        }

        if (type.IsEnum)
        {
            return ValueShape.Enumeration;
        }

        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte))
        {
            return ValueShape.Integer;
        }

        if (type == typeof(float) || type == typeof(double))
        {
            return ValueShape.Real;
        }

        return type == typeof(string) ? ValueShape.Text : ClassifyComposite(type);
    }

    private static ValueShape ClassifyComposite(Type type)
    {
        var known = KnownValue(type);
        if (known != ValueShape.Unsupported)
        {
            return known;
        }

        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? ValueShape.Array : ValueShape.Unsupported;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ValueShape.List;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
        {
            return ValueShape.Dictionary;
        }

        if (typeof(BaseEventList).IsAssignableFrom(type))
        {
            return type.IsAbstract ? ValueShape.Unsupported : ValueShape.Events;
        }

        // A field of the general engine-object type may hold an object or component of the same file
        // as well as an asset, so it is read and copied as a reference.
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(EngineObject))
        {
            return ValueShape.SceneReference;
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return type == typeof(EngineObject) ? ValueShape.Unsupported : ValueShape.Asset;
        }

        if (typeof(Delegate).IsAssignableFrom(type) || type.IsGenericType || type == typeof(object))
        {
            return ValueShape.Unsupported;
        }

        var abstractBase = type.IsInterface || (type.IsClass && type.IsAbstract);
        if (abstractBase || type.IsDefined(typeof(SerializableAttribute), inherit: false) || TypeRegistry.IsRecordByBase(type))
        {
            return ValueShape.Record;
        }

        return type.IsClass ? ValueShape.Asset : ValueShape.Unsupported;
    }

    private static ValueShape KnownValue(Type type)
    {
        if (type == typeof(Vector2))
        {
            return ValueShape.Vector2;
        }

        if (type == typeof(Vector3))
        {
            return ValueShape.Vector3;
        }

        if (type == typeof(Vector4))
        {
            return ValueShape.Vector4;
        }

        if (type == typeof(Quaternion))
        {
            return ValueShape.Quaternion;
        }

        if (type == typeof(Color))
        {
            return ValueShape.Color;
        }

        if (type == typeof(Rect))
        {
            return ValueShape.Rect;
        }

        if (type == typeof(LayerMask))
        {
            return ValueShape.LayerMask;
        }

        return type == typeof(AnimationCurve) ? ValueShape.Curve : ValueShape.Unsupported;
    }
}
