using System.Numerics;
using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>Moves its target to a world position over <see cref="duration"/> seconds when turned on.</summary>
public class MovePosTrigger : TriggerObject
{
    public SceneObject? target;

    public Vector3 toPosition;

    public float duration;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        target?.transform.MoveTo(toPosition, duration);
    }
}
