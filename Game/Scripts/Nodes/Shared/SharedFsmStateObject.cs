using Engine.BehaviorTrees;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding a state of a component state machine; its class is what counts.</summary>
public sealed class SharedFsmStateObject : Shared<FsmStateObject?>
{
    public static implicit operator SharedFsmStateObject(FsmStateObject? value) => new() { Value = value };
}
