using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>
/// Turns the bird to face home when it faces away from it (home by the x of its origin); succeeds at
/// once when no turn is needed, also straight above home, else when the turn has completed.
/// </summary>
public sealed class BirdFlyInCheckDirection : BaseBirdMove
{
    protected override Task Move(LittleBird target)
    {
        var x = target.BirdPosition.X;
        var home = target.OriginPosition.X;
        var facesAway = (home < x && target.IsFaceRight) || (home > x && !target.IsFaceRight);
        return facesAway ? target.TurnAround() : Task.CompletedTask;
    }
}
