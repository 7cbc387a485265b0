using Tarn.Game.World.Birds;

namespace Tarn.Game.Nodes.Birds;

/// <summary>Flies the bird out to the anchor on the side it faces; succeeds on arrival.</summary>
public sealed class BirdFlyOutMove : BaseBirdMove
{
    protected override Task Move(LittleBird target) => target.FlyOutMove();
}
