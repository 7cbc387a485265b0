using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.World.Props;

/// <summary>
/// Takes one prop and unlocks one puzzle with it, playing its sound <see cref="audioDelay"/> seconds
/// later. It takes the prop only when it can unlock: with "None" to unlock, or its puzzle unlocked
/// already, it answers false and the prop stays in the backpack. With
/// <see cref="hideIfGameUnlocked"/> it hides once its puzzle is unlocked.
/// </summary>
public class PropUseArea : PropUseAreaBase
{
    public string requirePropID = "";

    public string unlockMiniGame = "";

    public bool hideIfGameUnlocked = true;

    public string audioId = "";

    public float audioDelay;

    public override bool TryUseProp()
    {
        if (!GameUtility.IsValidGameID(unlockMiniGame) || Visitor.MiniGame.IsUnlock(unlockMiniGame)
            || !Visitor.PropMgr.TryUseProp(requirePropID))
        {
            return false;
        }

        Visitor.MiniGame.TryUnlock(unlockMiniGame);
        if (!string.IsNullOrEmpty(audioId))
        {
            var sound = audioId;
            DelayUtility.Run(audioDelay, () => Visitor.Audio?.Sound.Play(sound));
        }

        OnUsePropSuccess();
        return true;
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
        if (hideIfGameUnlocked && Visitor.MiniGame.IsUnlock(unlockMiniGame))
        {
            Hide();
        }
    }
}
