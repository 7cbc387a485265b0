using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Anims;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.World.Anims;

/// <summary>
/// Counts the plays of a once-per-save animation and runs its behaviours with a first-time flag: at
/// the start of its scene and at each matching "OnMiniGameUnlock" (heard from wake to destruction),
/// provided the puzzle it waits for is unlocked. Waiting for "None" means any unlock of any id.
/// </summary>
public class AnimController : BaseObject
{
    /// <summary>The puzzle id the play waits for; "None" waits for nothing.</summary>
    public string requireMiniGameUnlock = nameof(EMiniGame.None);

    /// <summary>The key counted in "Anim_Savedata".</summary>
    public string animID = nameof(EAnim.None);

    public AnimBehavior?[] behaviors = [];

    private EventHandle<object>? _onUnlock;

    private bool WaitsForNothing => requireMiniGameUnlock == nameof(EMiniGame.None);

    /// <summary>Counts a play and runs the behaviours, unless the puzzle waited for is still locked.</summary>
    public void Check()
    {
        if (!WaitsForNothing && !MiniGameSaveData.Instance.IsUnlock(requireMiniGameUnlock))
        {
            return;
        }

        var played = AnimSaveData.Instance.PlayedAnim(animID);
        AnimSaveData.Instance.PlayAnim(animID);
        foreach (var behavior in behaviors)
        {
            if (behavior is not null)
            {
                behavior.isFirstTime = !played;
                behavior.Play();
            }
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock = OnMiniGameUnlock);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Check();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
            _onUnlock = null;
        }
    }

    private void OnMiniGameUnlock(object value)
    {
        if (WaitsForNothing || value as string == requireMiniGameUnlock)
        {
            Check();
        }
    }
}
