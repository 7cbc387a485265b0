using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.MiniGames;

/// <summary>
/// The puzzle panels' input by each panel's save key, under "MiniGameInput_Savedata". A change only
/// marks the section, so it reaches the file with the store's next save, automatic or requested.
/// </summary>
public sealed class MiniGameInputSaveData : BaseGameSaveData<MiniGameInputSaveData, Dictionary<string, string>>
{
    private const string KEY = "MiniGameInput_Savedata";

    protected override string Key => KEY;

    public string GetData(string key, string defaultValue) => Data.GetValueOrDefault(key, defaultValue);

    public void SetData(string key, string content)
    {
        Data[key] = content;
        SetDirty();
    }
}
