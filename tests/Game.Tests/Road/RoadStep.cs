using Game.Tests.MiniGames;

namespace Game.Tests.Road;

/// <summary>One room of the road: its scene, and what the player does there until it loads the next room.</summary>
public sealed record RoadStep(string Room, Action<PanelHarness> Solve)
{
    public override string ToString() => Room;
}
