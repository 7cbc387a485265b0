using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.MiniGames;

/// <summary>Unlocks the puzzle (saved, then "OnMiniGameUnlock") and succeeds; Failure, posting nothing, for an empty id or a puzzle unlocked before.</summary>
public sealed class UnlockGame : BaseAction
{
    public SharedString miniGameID = new();

    public override RunStatus OnUpdate() => Visitor.MiniGame.TryUnlock(miniGameID.Value) ? RunStatus.Success : RunStatus.Failure;
}
