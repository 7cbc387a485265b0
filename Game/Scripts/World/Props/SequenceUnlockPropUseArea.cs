using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Tarn.Game.World.Props;

/// <summary>
/// Takes any of its props; each use unlocks the next still-locked puzzle of
/// <see cref="unlockMiniGameSequence"/>. With nothing left to unlock it takes no prop: a listed
/// prop held over it is logged as a fault of the scene's logic and the area answers false. With
/// <see cref="hideIfGameUnlocked"/> it hides once the whole sequence is unlocked.
/// </summary>
public class SequenceUnlockPropUseArea : PropUseAreaBase
{
    public const string NothingLeftLine = "SequenceUnlockPropUseArea: 游戏都已解锁却还能使用道具";

    public const string NothingLeftEnd = "，检测游戏逻辑";

    public string[] requirePropID = [];

    public string[] unlockMiniGameSequence = [];

    public bool hideIfGameUnlocked = true;

    public override bool TryUseProp()
    {
        var index = NextLockedIndex();
        var props = Visitor.PropMgr;
        foreach (var propID in requirePropID)
        {
            if (index < 0)
            {
                if (props.CanUseProp(propID))
                {
                    Log.Error(NothingLeftLine + propID + NothingLeftEnd);
                    return false;
                }

                continue;
            }

            if (props.TryUseProp(propID))
            {
                Visitor.MiniGame.TryUnlock(unlockMiniGameSequence[index]);
                OnUsePropSuccess();
                return true;
            }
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

    /// <summary>The position of the first puzzle of the sequence still locked; -1 when none is.</summary>
    private int NextLockedIndex()
    {
        for (var i = 0; i < unlockMiniGameSequence.Length; i++)
        {
            if (!Visitor.MiniGame.IsUnlock(unlockMiniGameSequence[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private void OnUseProp(object unlockedID) => CheckUnlocked();

    private void CheckUnlocked()
    {
        if (hideIfGameUnlocked && NextLockedIndex() < 0)
        {
            Hide();
        }
    }
}
