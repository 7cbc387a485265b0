using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Toys;

/// <summary>
/// Turns a wall-clock hand by pointer input as a hand on the glass would: pressed on the hand near
/// its tip, a little behind it, so the drag begins right on the hand; then along the circle of the
/// tip in steps of half a unit (two degrees for the hour hand) to the middle of the target value, and released.
/// </summary>
public static class ClockHandDrag
{
    private const float BeginPixels = 14f;

    /// <summary>Degrees a hand turns per unit value.</summary>
    public static float DegreesPerUnit(ClockPointerControl hand) => hand.pointerType == GClock.EClockPointerType.Hour ? 1f : 6f;

    /// <summary>Turns the hand from the value it shows to <paramref name="value"/>, clockwise when <paramref name="forward"/>, never a whole turn.</summary>
    public static void Turn(HeadlessHost host, Func<Vector3, Vector2> screenOf, ClockPointerControl hand, float tipRadius, int value, bool forward)
    {
        var unit = DegreesPerUnit(hand);
        var from = Mathf.Repeat(unit * hand.Time, 360f);
        var to = Mathf.Repeat(unit * (value + 0.5f), 360f);
        if (forward && to < from)
        {
            to += 360f;
        }
        else if (!forward && to > from)
        {
            to -= 360f;
        }

        var anchor = hand.aroundAnchor!.position;
        var pixelsPerDegree = Vector2.Distance(screenOf(anchor), screenOf(TipAt(anchor, tipRadius, 0f))) * MathF.PI / 180f;
        var behind = BeginPixels / pixelsPerDegree * (forward ? 1f : -1f);
        var step = MathF.Min(unit * 0.5f, 2f) * (forward ? 1f : -1f);

        host.MoveMouse(screenOf(TipAt(anchor, tipRadius, from - behind)));
        host.PressMouseButton();
        host.Step();
        for (var angle = from; forward ? angle < to : angle > to; angle += step)
        {
            host.MoveMouse(screenOf(TipAt(anchor, tipRadius, angle)));
            host.Step();
        }

        host.MoveMouse(screenOf(TipAt(anchor, tipRadius, to)));
        host.Step();
        host.ReleaseMouseButton();
        host.Step();
    }

    /// <summary>The point <paramref name="radius"/> from the anchor, <paramref name="clockwise"/> degrees clockwise from 12.</summary>
    public static Vector3 TipAt(Vector3 anchor, float radius, float clockwise)
    {
        var radians = clockwise * MathF.PI / 180f;
        return anchor + new Vector3(MathF.Sin(radians) * radius, MathF.Cos(radians) * radius, 0f);
    }
}
