using Tarn.Framework.Core;
using Tarn.Game.Core.Levels;

namespace Tarn.Game.World.Levels;

/// <summary>Names the level of the scene that holds it; when the scene starts it enters that level in the level map.</summary>
public class LevelMapObject : BaseObject
{
    /// <summary>The level's name (an <c>ELevel</c> name); "" enters nothing.</summary>
    public string levelName = string.Empty;

    protected override void OnStart()
    {
        base.OnStart();
        LevelMapManager.Instance.EnterLevel(levelName);
    }
}
