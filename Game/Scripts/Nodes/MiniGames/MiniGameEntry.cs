/*
 * Behaviour tree action that shows a puzzle panel held in a shared variable; while that variable
 * is empty, it returns the NodeChecks.Missing result instead.
 */
using Engine.BehaviorTrees;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;

namespace Tarn.Game.Nodes.MiniGames;

/// <summary>Opens the puzzle panel and succeeds.</summary>
public sealed class MiniGameEntry : BaseAction
{
    public SharedMiniGameRoot miniGameRoot = new();

    public override RunStatus OnUpdate()
    {
        if (miniGameRoot.Value is not { } root)
        {
            return NodeChecks.Missing(this, nameof(miniGameRoot));
        }

        root.Show();
        return RunStatus.Success;
    }
}
