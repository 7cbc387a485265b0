namespace Engine;

/// <summary>Preferences kept in memory only, for tests and headless runs; it counts its saves.</summary>
public sealed class MemoryPreferenceStore : BasePreferenceStore
{
    /// <summary>How many saves wrote changes, so tests can see that a flush happened.</summary>
    public int SaveCount { get; private set; }

    protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> current)
    {
        SaveCount++;
        return true;
    }
}
