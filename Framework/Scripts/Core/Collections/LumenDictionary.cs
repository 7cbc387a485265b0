using Engine;

namespace Tarn.Framework.Core.Collections;

/// <summary>
/// A dictionary that is stored as two lists (keys and values at equal indexes) inside a component or
/// settings asset. The engine sends its serialization notices only to components and settings
/// assets, so the holder forwards its own <see cref="ISerializationNotices"/> calls here: before a
/// store the lists are filled from the dictionary, after a restore the dictionary is rebuilt from
/// them (pairs up to the shorter list). Content files name no generic record type, so a holder
/// declares its field with a closed, serializable subclass.
/// </summary>
[Serializable]
public class LumenDictionary<TKey, TValue> : ISerializationNotices where TKey : notnull
{
    [SerializeField]
    protected List<TKey> _keys = new();

    [SerializeField]
    protected List<TValue> _values = new();

    [NonSerialized]
    protected Dictionary<TKey, TValue> _dictionary = new();

    public int Count => _dictionary.Count;

    /// <summary>The value under the key, or the default when absent; setting changes the dictionary only, not the lists.</summary>
    public TValue? this[TKey key]
    {
        get => _dictionary.TryGetValue(key, out var value) ? value : default;
        set => _dictionary[key] = value!;
    }

    /// <summary>The stored key list itself.</summary>
    public List<TKey> GetKey() => _keys;

    /// <summary>Adds the entry to the dictionary and both lists; a present key throws before either list changes.</summary>
    public void Add(TKey key, TValue value)
    {
        _dictionary.Add(key, value);
        _keys.Add(key);
        _values.Add(value);
    }

    /// <summary>Removes the key's value from the value list, the key from the key list and the entry.</summary>
    public void Remove(TKey key)
    {
        if (_dictionary.TryGetValue(key, out var value))
        {
            _values.Remove(value);
        }

        _keys.Remove(key);
        _dictionary.Remove(key);
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>Fills the lists from the dictionary, in its enumeration order.</summary>
    public virtual void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var pair in _dictionary)
        {
            _keys.Add(pair.Key);
            _values.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the dictionary from the pairs at equal indexes; a repeated key throws at its second occurrence.</summary>
    public virtual void OnAfterDeserialize()
    {
        _dictionary = new Dictionary<TKey, TValue>();
        for (var i = 0; i < Math.Min(_keys.Count, _values.Count); i++)
        {
            _dictionary.Add(_keys[i], _values[i]);
        }
    }
}
