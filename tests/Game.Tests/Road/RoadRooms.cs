using Engine;
using Game.Tests.MiniGames;
using Tarn.Framework.Core;

namespace Game.Tests.Road;

/// <summary>The road's steps through the demonstration level.</summary>
public static class RoadRooms
{
    /// <summary>Picks the key up, uses it from the backpack strip on the machine's slot, which opens door A2, and goes through the doorway.</summary>
    public static void SolveA1(PanelHarness walk)
    {
        walk.Tap("Key");
        walk.Host.StepSeconds(1f);
        var icon = SceneObject.Find("PropArea")?.transform.Find("key") ?? throw new InvalidOperationException("The key is not in the backpack strip.");
        var point = Visitor.UICamera!.WorldToScreenPoint(icon.position);
        walk.Game.Tap(point.X, point.Y);
        walk.Host.Step();
        walk.Tap("Slot");
        walk.Game.WaitUntil(() => SceneObject.Find("Doorway") is not null, "Door A2 opening");
        walk.Tap("Doorway");
    }
}
