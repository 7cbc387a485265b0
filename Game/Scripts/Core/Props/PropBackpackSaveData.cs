using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.Props;

/// <summary>
/// The backpack under "PropBackpack_Savedata": the props in the order they were picked up, each id
/// once. Adding and removing save the store now; a use count changes memory only.
/// </summary>
public sealed class PropBackpackSaveData : BaseGameSaveData<PropBackpackSaveData, List<PropBackpackVO>>
{
    private const string KEY = "PropBackpack_Savedata";

    protected override string Key => KEY;

    public int PropCount => Data.Count;

    /// <summary>The backpack itself, not a copy.</summary>
    public List<PropBackpackVO> PropList => Data;

    public bool Contains(string propID) => Get(propID) is not null;

    /// <summary>The entry of the prop, or null.</summary>
    public PropBackpackVO? Get(string propID)
    {
        foreach (var entry in Data)
        {
            if (entry.propID == propID)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>Appends a prop not in the backpack yet, unused, and saves; nothing for one already there.</summary>
    public void AddProp(string propID)
    {
        if (Contains(propID))
        {
            return;
        }

        Data.Add(new PropBackpackVO { propID = propID });
        SaveNow();
    }

    /// <summary>Takes the prop out and saves; nothing for one not there.</summary>
    public void RemoveProp(string propID)
    {
        if (Get(propID) is { } entry)
        {
            Data.Remove(entry);
            SaveNow();
        }
    }
}
