using Tarn.Game.Core.Saves;
using Tarn.Game.World.Doors;

namespace Tarn.Game.Core.Doors;

/// <summary>
/// The doors' states by door id, under "Doors_Savedata". A state set here stays in memory until the
/// store's next save; the door asks for that save itself when it is set to.
/// </summary>
public sealed class DoorsSaveData : BaseGameSaveData<DoorsSaveData, Dictionary<string, Door.EDoorState>>
{
    private const string KEY = "Doors_Savedata";

    protected override string Key => KEY;

    /// <summary>The stored state of the door, or <paramref name="defaultValue"/> when it has none.</summary>
    public Door.EDoorState GetData(string doorID, Door.EDoorState defaultValue) =>
        Data.TryGetValue(doorID, out var state) ? state : defaultValue;

    /// <summary>Stores the state in memory only: no save, no changed mark.</summary>
    public void SetData(string doorID, Door.EDoorState state) => Data[doorID] = state;

    public bool Contains(string doorID) => Data.ContainsKey(doorID);
}
