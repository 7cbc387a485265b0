using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Tarn.Game.Core.Levels;

/// <summary>The level map's service: records levels as their scenes start and posts "EnterLevel". It keeps no state of its own.</summary>
public sealed class LevelMapManager : Singleton<LevelMapManager>
{
    /// <summary>
    /// Records the level as entered, then posts "EnterLevel" with whether this was its first entry in
    /// this save; "" does nothing.
    /// </summary>
    public void EnterLevel(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            return;
        }

        var isFirstEnter = !IsLevelUnlock(levelName);
        LevelMapSaveData.Instance.EnterLevel(levelName);
        Visitor.EventCenter.PostEvent(EventConst.EnterLevel, EnterLevelArgs.Create(levelName, isFirstEnter));
    }

    public bool IsLevelUnlock(string levelName) => LevelMapSaveData.Instance.IsLevelUnlocked(levelName);
}
