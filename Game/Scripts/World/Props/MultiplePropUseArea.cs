using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.World.Props;

/// <summary>
/// Takes any prop of its rows: the first row whose prop is held is used and unlocks that row's
/// puzzle, and the area answers true even when nothing was left to unlock. It hides once every
/// row's puzzle is unlocked (an area without rows at once).
/// </summary>
public class MultiplePropUseArea : PropUseAreaBase
{
    public PropUseInfo[] propInfos = [];

    public override bool TryUseProp()
    {
        foreach (var row in propInfos)
        {
            if (!Visitor.PropMgr.TryUseProp(row.requirePropID))
            {
                continue;
            }

            if (GameUtility.IsValidGameID(row.unlockMiniGame))
            {
                Visitor.MiniGame.TryUnlock(row.unlockMiniGame);
            }

            OnUsePropSuccess();
            return true;
        }

        return false;
    }

    /// <summary>Runs after an accepted use; empty here.</summary>
    protected virtual void OnUsePropSuccess()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, OnUseProp);
        CheckUnlocked();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Visitor.EventCenter.RemoveListener<object>(EventConst.OnMiniGameUnlock, OnUseProp);
    }

    private void OnUseProp(object unlockedID) => CheckUnlocked();

    private void CheckUnlocked()
    {
        foreach (var row in propInfos)
        {
            if (!Visitor.MiniGame.IsUnlock(row.unlockMiniGame))
            {
                return;
            }
        }

        Hide();
    }
}
