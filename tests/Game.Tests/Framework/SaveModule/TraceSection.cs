using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

/// <summary>A section that writes each of its hooks into a trace under its name, and can be told to throw in one.</summary>
public sealed class TraceSection : SubSaveData<TraceSection>
{
    public List<string> Trace { get; set; } = new();

    public string Name { get; set; } = "section";

    /// <summary>The hook ("load-after", "save-before", ...) that throws, or null.</summary>
    public string? ThrowIn { get; set; }

    protected override void OnInitHandle() => Record("init", null);

    protected override void OnSaveBeforeHandle(string? slotName) => Record("save-before", slotName);

    protected override void OnSaveAfterHandle(string? slotName) => Record("save-after", slotName);

    protected override void OnLoadAfterHandle(string? slotName) => Record("load-after", slotName);

    protected override void OnDataDeletedHandle() => Record("deleted", null);

    protected override void OnDirtyHandle() => Record("dirty", null);

    private void Record(string hook, string? slotName)
    {
        Trace.Add($"{Name} {hook}({slotName})");
        if (hook == ThrowIn)
        {
            throw new InvalidOperationException($"{Name} broke in {hook}");
        }
    }
}
