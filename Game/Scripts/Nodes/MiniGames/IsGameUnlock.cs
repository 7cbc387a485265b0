using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.MiniGames;

/// <summary>Success while the puzzle is unlocked, asked again at every tick and every re-evaluation.</summary>
public sealed class IsGameUnlock : BaseConditional
{
    public SharedString miniGameID = new();

    public override RunStatus OnUpdate() => Visitor.MiniGame.IsUnlock(miniGameID.Value) ? RunStatus.Success : RunStatus.Failure;
}
