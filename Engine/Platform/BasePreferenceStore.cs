namespace Engine;

/// <summary>
/// Key-value preferences with the semantics every store shares: keys are case-sensitive, each value
/// keeps the kind it was stored with, and a read of another kind answers the caller's default.
/// Derived stores only decide what <see cref="Save"/> writes.
/// </summary>
public abstract class BasePreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private bool changedSinceSave;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Number : defaultValue;

    /// <summary>Stores a text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Put(key, PreferenceValue.OfString(value ?? string.Empty));

    public void SetInt(string key, int value) => Put(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PreferenceValue.OfFloat(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            changedSinceSave = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            changedSinceSave = true;
        }
    }

    /// <summary>
    /// Writes the preferences out when something changed since the last successful save. False
    /// when the write failed (the store has logged why): the values stay in memory, still unsaved,
    /// and the next save tries again.
    /// </summary>
    public bool Save()
    {
        if (!changedSinceSave)
        {
            return true;
        }

        if (!Persist(values))
        {
            return false;
        }

        changedSinceSave = false;
        return true;
    }

    /// <summary>Writes every value; answers false, after logging an error, when the write failed (the store then stays unsaved).</summary>
    protected abstract bool Persist(IReadOnlyDictionary<string, PreferenceValue> current);

    /// <summary>Fills the store with what was loaded, without counting it as a change.</summary>
    protected void Restore(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded)
        {
            values[key] = value;
        }

        changedSinceSave = false;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changedSinceSave = true;
    }
}
