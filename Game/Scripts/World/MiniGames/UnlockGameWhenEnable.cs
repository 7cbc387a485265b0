using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.World.MiniGames;

/// <summary>
/// Unlocks the id of the first puzzle panel on its object or below on every enable after the first
/// (the first comes with the scene's start), saving and posting "OnMiniGameUnlock" each time. An error
/// of the unlock is logged and goes no further.
/// </summary>
public class UnlockGameWhenEnable : BaseObject
{
    private int count;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (count++ == 0)
        {
            return;
        }

        var panel = GetComponentInChildren<MiniGame>();
        if (panel is null)
        {
            return;
        }

        try
        {
            Visitor.MiniGame.Unlock(panel.miniGameID);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
