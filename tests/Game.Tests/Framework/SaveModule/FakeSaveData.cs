/*
 * Stands in for a real save back end, so tests can decide how a load or save ends and see what
 * reached the back end. The base class calls the overridden handlers; each load or save handler
 * records the call, remembers the slot and then reports the chosen outcome back to the base class.
 * With a deferred outcome nothing is reported until the test calls the matching complete method,
 * which uses the remembered slot. Values are kept as invariant text in one dictionary, whatever
 * their kind.
 */
using System.Globalization;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public enum Outcome
{
    /// <summary>
    /// Stays first, and so zero: the outcome properties have no initializer, and a new fake
    /// therefore succeeds unless told otherwise.
    /// </summary>
    Succeed,
    Fail,
    /// <summary>
    /// Has no case in the handlers' switches, so the handler returns without reporting and the
    /// operation stays open until the test completes it.
    /// </summary>
    Defer,
}

/// <summary>
/// A back end in memory whose loads and saves succeed, fail or wait until the test ends them, and
/// which writes what it is asked to do into a shared trace.
/// </summary>
public sealed class FakeSaveData(string? userId = null, BaseSaveSetting? setting = null)
    : BaseAutoSaveData(userId, setting)
{
    public const string Reason = "disk gone";

    /// <summary>
    /// Holds only the latest slot: a second deferred load overwrites the first, and completing then
    /// reports the second slot.
    /// </summary>
    private string? pendingLoadSlot;
    private string? pendingSaveSlot;

    public Dictionary<string, string> Values { get; } = new();

    /// <summary>
    /// Settable so that several fakes or sections can write into one list, which then shows the
    /// order of calls between them.
    /// </summary>
    public List<string> Trace { get; set; } = new();

    public Outcome LoadOutcome { get; set; }

    public Outcome SaveOutcome { get; set; }

    public bool SupportsSlots { get; set; } = true;

    /// <summary>
    /// Filled by the test alone; a slot save does not add its name here.
    /// </summary>
    public HashSet<string> Slots { get; } = new();

    /// <summary>Saves that reached the back end.</summary>
    public int Writes { get; private set; }

    public SlotSaveParam? LastSaveParam { get; private set; }

    public bool Dirty => isDirty;

    public void Tick() => UpdateHandle();

    public void CompleteLoad(bool succeed)
    {
        if (succeed)
        {
            LoadDataSuccess(null, pendingLoadSlot);
        }
        else
        {
            LoadDataFail(Reason, pendingLoadSlot);
        }
    }

    public void CompleteSave(bool succeed)
    {
        if (succeed)
        {
            SaveSuccess(pendingSaveSlot);
        }
        else
        {
            SaveFail(Reason, pendingSaveSlot);
        }
    }

    protected override void SetData(string key, string value) => Put(key, value);

    protected override void SetData(string key, float value) => Put(key, value.ToString(CultureInfo.InvariantCulture));

    protected override void SetData(string key, int value) => Put(key, value.ToString(CultureInfo.InvariantCulture));

    protected override string GetData(string key, string defaultValue) => Values.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// Text that is not a number throws here; the default is used only for a missing key.
    /// </summary>
    protected override float GetData(string key, float defaultValue) =>
        Values.TryGetValue(key, out var text) ? float.Parse(text, CultureInfo.InvariantCulture) : defaultValue;

    protected override int GetData(string key, int defaultValue) =>
        Values.TryGetValue(key, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : defaultValue;

    protected override bool HasData(string key) => Values.ContainsKey(key);

    protected override void DeleteData(string key)
    {
        Values.Remove(key);
        AutoSave();
    }

    protected override void DeleteAllData()
    {
        Trace.Add("backend delete all");
        Values.Clear();
        AutoSave();
    }

    protected override void OnDeleteSaveFileHandle() => Trace.Add("backend delete file");

    protected override void OnLoadDataHandle(string? slotName)
    {
        // A null slot prints as nothing, so a load of the main data is traced as "backend load()".
        Trace.Add($"backend load({slotName})");
        pendingLoadSlot = slotName;
        switch (LoadOutcome)
        {
            case Outcome.Succeed:
                LoadDataSuccess(null, slotName);
                break;
            case Outcome.Fail:
                LoadDataFail(Reason, slotName);
                break;
        }
    }

    protected override void OnSaveDataHandle(string? slotName, SlotSaveParam? saveParam)
    {
        Trace.Add($"backend save({slotName})");
        // Counted before the outcome is chosen, so failed and deferred saves count as well.
        Writes++;
        LastSaveParam = saveParam;
        pendingSaveSlot = slotName;
        switch (SaveOutcome)
        {
            case Outcome.Succeed:
                SaveSuccess(slotName);
                break;
            case Outcome.Fail:
                SaveFail(Reason, slotName);
                break;
        }
    }

    protected override void OnDeleteSlotHandle(string? slotName)
    {
        Trace.Add($"backend delete slot({slotName})");
        Slots.Remove(slotName ?? string.Empty);
        // Reports success even if the slot was not in the set.
        DeleteSuccess(slotName);
    }

    protected override bool OnHasSlotHandle(string? slotName) => Slots.Contains(slotName ?? string.Empty);

    protected override bool IsSupportSlot() => SupportsSlots;

    private void Put(string key, string value)
    {
        Values[key] = value;
        AutoSave();
    }
}
