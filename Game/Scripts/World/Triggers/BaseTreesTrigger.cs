using Engine.BehaviorTrees;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>A trigger that acts on every tree of its list, in order, at every turn-on; from its wake on it accepts every turn.</summary>
public abstract class BaseTreesTrigger : TriggerObject
{
    public BehaviorTree?[] trees = [];

    protected override bool CanTurnOn => true;

    /// <summary>What a turn-on does to one tree of the list.</summary>
    protected abstract void Apply(BehaviorTree tree);

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        foreach (var tree in trees)
        {
            if (tree is not null)
            {
                Apply(tree);
            }
        }
    }
}
