using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Puts <see cref="target"/> under <see cref="newParent"/> when turned on: it keeps its world
/// position, or with <see cref="setPositionZero"/> its local values, now relative to the new parent.
/// Without a target it does nothing and logs the slip.
/// </summary>
public class ChangeParentTrigger : TriggerObject
{
    public Transform? target;

    /// <summary>The new parent; left empty, the scene's root.</summary>
    public Transform? newParent;

    public bool setPositionZero;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (!EngineObject.IsAlive(target))
        {
            LogSlip("target is empty; nothing was moved");
            return;
        }

        target.SetParent(newParent, worldPositionStays: !setPositionZero);
    }
}
