using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.Anims;

/// <summary>How often each once-per-save animation has played, under "Anim_Savedata".</summary>
public sealed class AnimSaveData : BaseGameSaveData<AnimSaveData, Dictionary<string, int>>
{
    private const string KEY = "Anim_Savedata";

    protected override string Key => KEY;

    /// <summary>Whether the animation has played at least once in this save.</summary>
    public bool PlayedAnim(string animID) => Data.ContainsKey(animID);

    /// <summary>Counts one play and saves the store now.</summary>
    public void PlayAnim(string animID)
    {
        Data[animID] = Data.GetValueOrDefault(animID) + 1;
        SaveNow();
    }
}
