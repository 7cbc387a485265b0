using Engine;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;
using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>
/// Base of the bird's nodes that wait on one of its moves: each start runs <see cref="Move"/> on the
/// bird of <see cref="bird"/>, and the node succeeds when that task ends (at once when it is already
/// done). Only the run that started a move is ended by it, so a tree stopped and started again is
/// not finished by an older move. A move that is cancelled leaves the node Running. Without a bird
/// the node fails and logs which field is empty.
/// </summary>
public abstract class BaseBirdMove : BaseBDAction
{
    public SharedLittleBird bird = new();

    private int _run;

    protected override void OnActionStart()
    {
        var run = ++_run;
        if (bird.Value is not { } target)
        {
            Status = NodeChecks.Missing(this, nameof(bird));
            return;
        }

        SucceedAfter(Move(target), run).Forget();
    }

    /// <summary>Starts the move; the task ends when the node should succeed.</summary>
    protected abstract Task Move(LittleBird target);

    private async Task SucceedAfter(Task move, int run)
    {
        await move;
        if (run == _run)
        {
            TaskSuccess();
        }
    }
}
