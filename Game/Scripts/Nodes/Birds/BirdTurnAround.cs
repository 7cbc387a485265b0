using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>Turns the bird around; succeeds when the turn animation has completed.</summary>
public sealed class BirdTurnAround : BaseBirdMove
{
    protected override Task Move(LittleBird target) => target.TurnAround();
}
