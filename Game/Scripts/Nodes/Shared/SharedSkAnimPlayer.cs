using Engine.BehaviorTrees;
using Tarn.Game.World.Anims;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding a skeleton animation player.</summary>
public sealed class SharedSkAnimPlayer : Shared<SkAnimPlayer?>
{
    public static implicit operator SharedSkAnimPlayer(SkAnimPlayer? value) => new() { Value = value };
}
