using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>Flies the bird home; succeeds when it is there.</summary>
public sealed class BirdFlyInMove : BaseBirdMove
{
    protected override Task Move(LittleBird target) => target.FlyInMove();
}
