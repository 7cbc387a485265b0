using Engine.BehaviorTrees;

namespace Tarn.Game.World.Triggers;

/// <summary>Starts every tree of its list, in order, at every turn-on.</summary>
public class BehaviorTrigger : BaseTreesTrigger
{
    protected override void Apply(BehaviorTree tree) => tree.EnableBehavior();
}
