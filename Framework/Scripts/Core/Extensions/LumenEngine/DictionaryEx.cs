namespace LumenEngine;

/// <summary>Dictionary reads and writes that make missing entries; the dictionary must be there.</summary>
public static class DictionaryEx
{
    /// <summary>The stored value, or the value type's default when the key is absent.</summary>
    public static TValue? GetValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return dictionary.TryGetValue(key, out var value) ? value : default;
    }

    /// <inheritdoc cref="GetValue{TKey, TValue}"/>
    public static TValue? GetDataBy<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) => dictionary.GetValue(key);

    /// <summary>Replaces or adds the pair.</summary>
    public static void SetValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        dictionary[key] = value;
    }

    /// <summary>The key's value, added as a new one first when the key is absent.</summary>
    public static TValue AddCE<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = new TValue();
            dictionary.Add(key, value);
        }

        return value;
    }

    /// <summary>Appends the element to the key's list (made when absent) unless the list holds it.</summary>
    public static void AddCEList<TKey, TElement>(this IDictionary<TKey, List<TElement>> dictionary, TKey key, TElement element) =>
        dictionary.AddCE(key).AddCE(element);

    /// <summary>The value of the pair at that position in enumeration order; the default when there is none.</summary>
    public static TValue? GetValueByIndex<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, int index)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var position = 0;
        foreach (var pair in dictionary)
        {
            if (position++ == index)
            {
                return pair.Value;
            }
        }

        return default;
    }

    /// <summary>Every value, in enumeration order.</summary>
    public static List<TValue> ToValueList<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) => [.. dictionary.Values];

    /// <summary>Every key, in enumeration order.</summary>
    public static List<TKey> ToKeyList<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];
}
