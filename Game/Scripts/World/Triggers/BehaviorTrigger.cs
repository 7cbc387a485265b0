using Engine.BehaviorTrees;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>Starts every tree of its list, in order, at every turn-on.</summary>
public class BehaviorTrigger : TriggerObject
{
    public BehaviorTree?[] trees = [];

    protected override bool CanTurnOn => true;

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
            tree?.EnableBehavior();
        }
    }
}
