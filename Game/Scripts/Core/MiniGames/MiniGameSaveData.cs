using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.MiniGames;

/// <summary>
/// The unlock state of progress ids, under "MiniGame_Savedata": true unlocked, false locked again,
/// absent never unlocked. Every change saves the store now.
/// </summary>
public sealed class MiniGameSaveData : BaseGameSaveData<MiniGameSaveData, Dictionary<string, bool>>
{
    private const string KEY = "MiniGame_Savedata";

    protected override string Key => KEY;

    public bool IsUnlock(string id) => Data.GetValueOrDefault(id);

    public void Unlock(string id) => Store(id, true);

    public void Lock(string id) => Store(id, false);

    private void Store(string id, bool unlocked)
    {
        Data[id] = unlocked;
        SaveNow();
    }
}
