using Engine.BehaviorTrees;
using Tarn.Game.World.MiniGames;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding a puzzle panel's root.</summary>
public sealed class SharedMiniGameRoot : Shared<MiniGameRoot?>
{
    public static implicit operator SharedMiniGameRoot(MiniGameRoot? value) => new() { Value = value };
}
