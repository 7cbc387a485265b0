using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>Toggles its target at every turn-on: active becomes inactive and back. With <see cref="hideOnStart"/> the target is hidden when the trigger starts.</summary>
public class ActiveSwitchTrigger : TriggerObject
{
    public SceneObject? target;

    public bool hideOnStart;

    /// <summary>The target's own active flag; false without a target.</summary>
    public bool IsActive => target?.activeSelf ?? false;

    protected override bool CanTurnOn => true;

    public void Active() => target?.SetActive(true);

    public void UnActive() => target?.SetActive(false);

    protected override void OnStart()
    {
        base.OnStart();
        if (hideOnStart)
        {
            UnActive();
        }
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        target?.SetActive(!target.activeSelf);
    }
}
