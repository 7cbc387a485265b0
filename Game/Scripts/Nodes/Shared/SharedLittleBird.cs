using Engine.BehaviorTrees;
using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding the bird whose moves the bird's nodes run.</summary>
public sealed class SharedLittleBird : Shared<LittleBird?>
{
    public static implicit operator SharedLittleBird(LittleBird? value) => new() { Value = value };
}
