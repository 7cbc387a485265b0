using Engine.BehaviorTrees;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding a component state machine.</summary>
public sealed class SharedFsmObject : Shared<FsmObject?>
{
    public static implicit operator SharedFsmObject(FsmObject? value) => new() { Value = value };
}
