using System.Numerics;
using Engine;
using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>
/// One hop of <see cref="MoveOffsetX"/> units toward the bird's facing over <see cref="moveTime"/>
/// seconds, with the hop animation on track 0; succeeds when the move ends, or at once when the
/// bird's idle moves are off. The destruction of the tree's object kills the move, and the node then
/// stays Running.
/// </summary>
public sealed class BirdMoveOnce : BaseBirdMove
{
    public const float MoveOffsetX = 0.5f;

    public float moveTime = 0.5f;

    /// <summary>Where the hop under way ends.</summary>
    public Vector3 pos;

    protected override Task Move(LittleBird target)
    {
        if (target.disableIdleMove || target.BirdEntity is not { } entity)
        {
            return Task.CompletedTask;
        }

        pos = target.BirdPosition + new Vector3(target.IsFaceRight ? MoveOffsetX : -MoveOffsetX, 0f, 0f);
        target.PlayAnimation(target.MoveOnceAnimName, 0, isLoop: false);
        var token = Owner is null ? CancellationToken.None : Owner.DestroyToken;
        return entity.transform.MoveTo(pos, moveTime).AwaitCompletion(token);
    }
}
