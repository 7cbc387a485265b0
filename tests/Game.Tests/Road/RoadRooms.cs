using Engine;
using Game.Tests.MiniGames;

namespace Game.Tests.Road;

/// <summary>The road's steps through the demonstration level.</summary>
public static class RoadRooms
{
    /// <summary>Picks the key up, holds it from the backpack bar and uses it on the machine's slot, which opens door A2, and goes through the doorway.</summary>
    public static void SolveA1(PanelHarness walk)
    {
        walk.Tap("Key");
        walk.Host.StepSeconds(1f);
        walk.Game.TapPart("selectBtn");
        walk.Host.Step();
        walk.Tap("Slot");
        walk.Game.WaitUntil(() => SceneObject.Find("Doorway") is not null, "Door A2 opening");
        walk.Tap("Doorway");
    }
}
