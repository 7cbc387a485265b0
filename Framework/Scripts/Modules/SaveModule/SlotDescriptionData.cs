namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The description of each named slot (an info text, and the screenshot read back from the
/// store's capture folder), kept in the slot-description store under "SlotDescription".
/// </summary>
public class SlotDescriptionData : SubSaveData<SlotDescriptionData>
{
    public const string SLOT_DESCRIPTION_KEY = "SlotDescription";

    private Dictionary<string, string>? _slotDatas;
    private Dictionary<string, SlotSaveParam>? _cacheSlotSaveParams;

    /// <summary>The stored descriptions by slot name; null until the store has loaded.</summary>
    public Dictionary<string, string>? SlotDatas => _slotDatas;

    public int ExistSlotCount => _slotDatas?.Count ?? 0;

    /// <summary>Keeps <paramref name="info"/> as the slot's description and saves the description store at once; an empty info does nothing.</summary>
    public void SaveSlotParam(string slotName, string? info)
    {
        if (string.IsNullOrEmpty(info))
        {
            return;
        }

        _slotDatas ??= new Dictionary<string, string>();
        _slotDatas[slotName] = info;
        ReloadSlotParam(slotName);
        SaveNow();
    }

    /// <summary>Forgets the slot's description and cached screenshot; the screenshot file stays.</summary>
    public void DeleteSlotParam(string slotName)
    {
        if (_slotDatas is null || !_slotDatas.Remove(slotName))
        {
            return;
        }

        _cacheSlotSaveParams?.Remove(slotName);
        SaveNow();
    }

    /// <summary>Reads the described slot's screenshot again from the owning store.</summary>
    public void ReloadSlotParam(string slotName)
    {
        if (!HasSlotParam(slotName) || Owner?.Internal_LoadSlotSaveParam(slotName) is not { } saveParam)
        {
            return;
        }

        _cacheSlotSaveParams ??= new Dictionary<string, SlotSaveParam>();
        _cacheSlotSaveParams[slotName] = saveParam;
    }

    public bool HasSlotParam(string slotName) => _slotDatas?.ContainsKey(slotName) ?? false;

    /// <summary>The slot's description with its cached screenshot (null when none); null for a slot without description.</summary>
    public SlotParamData? GetSlotParamData(string slotName) =>
        _slotDatas is not null && _slotDatas.TryGetValue(slotName, out var info)
            ? new SlotParamData { icon = GetSlotSaveParam(slotName)?.icon, info = info }
            : null;

    public string GetSlotParam(string slotName) => _slotDatas?.GetValueOrDefault(slotName) ?? string.Empty;

    protected override void OnSaveBeforeHandle(string? slotName)
    {
        base.OnSaveBeforeHandle(slotName);
        if (_slotDatas is not null)
        {
            Owner?.SetString(SLOT_DESCRIPTION_KEY, ToJson(_slotDatas));
        }
    }

    protected override void OnLoadAfterHandle(string? slotName)
    {
        base.OnLoadAfterHandle(slotName);
        _slotDatas = ReadState<Dictionary<string, string>>(SLOT_DESCRIPTION_KEY);
        CacheSlotSaveParams();
    }

    private SlotSaveParam? GetSlotSaveParam(string slotName) => _cacheSlotSaveParams?.GetValueOrDefault(slotName);

    private void CacheSlotSaveParams()
    {
        _cacheSlotSaveParams?.Clear();
        foreach (var slotName in _slotDatas?.Keys.ToArray() ?? [])
        {
            ReloadSlotParam(slotName);
        }
    }
}
