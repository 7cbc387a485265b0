using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.Props;

/// <summary>Every prop ever picked up in this save, used up or not, under "Prop_Savedata" (each id with true).</summary>
public sealed class PropSaveData : BaseGameSaveData<PropSaveData, Dictionary<string, bool>>
{
    private const string KEY = "Prop_Savedata";

    protected override string Key => KEY;

    public bool HaveProp(string propID) => Data.ContainsKey(propID);

    /// <summary>Records the pick and saves the store now.</summary>
    public void PickProp(string propID)
    {
        Data[propID] = true;
        SaveNow();
    }
}
