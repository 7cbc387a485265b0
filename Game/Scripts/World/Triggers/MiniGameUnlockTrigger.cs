/*
 * Links a puzzle's unlock event to a BehaviorTrigger, whose turn-on starts its behaviour trees;
 * the event turns on that trigger, not this one.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Events;

namespace Tarn.Game.World.Triggers;

/// <summary>
/// Turns its behaviour trigger on when its puzzle is unlocked, heard only while enabled: an inactive
/// object misses the unlock.
/// </summary>
public class MiniGameUnlockTrigger : TriggerObject
{
    private const string NoId = "请设置正确的 MiniGameID";

    public string miniGameID = string.Empty;

    public BehaviorTrigger? triggers;

    private EventHandle<object>? _onUnlock;

    protected override void OnStart()
    {
        base.OnStart();
        if (string.IsNullOrEmpty(miniGameID))
        {
            Log.Error(NoId, this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The delegate is made on the first enable and kept, so OnDisable removes the same
        // instance that was added here.
        Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock ??= OnMiniGameUnlock);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
        }
    }

    private void OnMiniGameUnlock(object value)
    {
        // A payload that is not a string becomes null and matches no non-null id; strings compare
        // by value, case included.
        if (value as string == miniGameID)
        {
            triggers?.TurnOn();
        }
    }
}
