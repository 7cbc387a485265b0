using Engine.BehaviorTrees;

namespace Tarn.Game.World.Triggers;

/// <summary>Stops every tree of its list, in order, at every turn-on.</summary>
public class DisableBehaviorTrigger : BaseTreesTrigger
{
    protected override void Apply(BehaviorTree tree) => tree.DisableBehavior();
}
