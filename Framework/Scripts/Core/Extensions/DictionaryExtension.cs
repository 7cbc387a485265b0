namespace Tarn.Framework.Core.Extensions;

/// <summary>Get, set and remove that take a missing dictionary as an empty one.</summary>
public static class DictionaryExtension
{
    /// <summary>The stored value, or the default when the dictionary is missing or lacks the key.</summary>
    public static TValue GetData<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, TValue defaultValue) =>
        dictionary is not null && dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Replaces or adds the pair; nothing for a missing dictionary.</summary>
    public static void SetData<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, TValue value)
    {
        if (dictionary is not null)
        {
            dictionary[key] = value;
        }
    }

    /// <summary>Removes the key when the dictionary is there and holds it.</summary>
    public static void RemoveData<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key) => dictionary?.Remove(key);
}
