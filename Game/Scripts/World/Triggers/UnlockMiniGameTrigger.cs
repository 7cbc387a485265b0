using Tarn.Framework.Core;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.World.Triggers;

/// <summary>Unlocks its puzzle at every turn-on (saved, then "OnMiniGameUnlock"), also when it was unlocked before; an empty id or "None" does nothing.</summary>
public class UnlockMiniGameTrigger : TriggerObject
{
    public string miniGameID = string.Empty;

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (GameUtility.IsValidGameID(miniGameID))
        {
            Visitor.MiniGame.Unlock(miniGameID);
        }
    }
}
