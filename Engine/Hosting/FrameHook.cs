namespace Engine;

/// <summary>
/// One step of the frame loop that modules plug into: named callbacks run in order (then in the
/// order added), each inside its own exception guard. Changes take effect from the next run.
/// </summary>
public sealed class FrameHook
{
    private readonly List<Entry> entries = new();
    private Entry[] running = Array.Empty<Entry>();
    private bool changed;

    public FrameHook(string stepName) => StepName = stepName;

    public string StepName { get; }

    public int Count => entries.Count;

    /// <summary>Adds a callback; lower <paramref name="order"/> runs first.</summary>
    public void Add(string name, Action callback, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(callback);
        var index = entries.FindLastIndex(e => e.Order <= order) + 1;
        entries.Insert(index, new Entry(name, callback, order));
        changed = true;
    }

    /// <summary>Removes every callback added under <paramref name="name"/>.</summary>
    public bool Remove(string name)
    {
        var removed = entries.RemoveAll(e => e.Name == name) > 0;
        changed |= removed;
        return removed;
    }

    public bool Contains(string name) => entries.Exists(e => e.Name == name);

    /// <summary>Runs every callback; a copy is made only after the list changed.</summary>
    public void Run()
    {
        if (changed)
        {
            running = entries.ToArray();
            changed = false;
        }

        foreach (var entry in running)
        {
            Guard.Run(entry.Callback, entry);
        }
    }

    private sealed record Entry(string Name, Action Callback, int Order)
    {
        public override string ToString() => $"{Name} ({nameof(FrameHook)})";
    }
}
