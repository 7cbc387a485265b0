using System.Numerics;
using Engine;
using Samples.Tests.Support;
using Tarn.Samples;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples.Level;

/// <summary>The sample level's clock, dragged round its centre by the pointer.</summary>
public sealed class ClockSampleTests : IDisposable
{
    private const float Radius = 1.2f;

    private readonly SampleScene scene = new("TestLevel");

    public void Dispose() => scene.Dispose();

    private static ClockDragControl Clock => Get<ClockDragControl>("Clock");

    /// <summary>The screen point at the angle around the clock's centre (0 right, 90 up).</summary>
    private static Vector2 At(float degrees)
    {
        var centre = Clock.transform.position;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return Screen(centre.X + Radius * cos, centre.Y + Radius * sin);
    }

    /// <summary>Presses at the left of the face and moves round to the measured angle; the grab offset is off, so the move's angle is the finger's.</summary>
    private void DragTo(float degrees)
    {
        Clock.fixAngle = false;
        scene.Host.Drag(At(180f), At(degrees), moves: 1);
    }

    [Theory]
    [InlineData(90f, 45)]
    [InlineData(270f, 15)]
    [InlineData(135f, 37)]
    public void AMoveSetsTheMinutesFromTheAngleTurnedClockwise(float angle, int minutes)
    {
        DragTo(angle);

        Assert.Equal((0, minutes), (Clock.curHour, Clock.curMinutes));
        Assert.Equal("00:" + minutes.ToString("00"), Get<WorldText>("ClockLabel").text);
    }

    [Fact]
    public void AMoveAtExactlyZeroChangesNothing()
    {
        DragTo(90f);
        Assert.Equal(0f, Clock.GetAngle(At(0f), 0f));

        DragTo(0f);

        Assert.Equal(45, Clock.curMinutes);
    }

    [Fact]
    public void WholeTurnsMoveTheHourFromTheOneCachedAtTheBeginAndTheSticksFollow()
    {
        Clock.UpdateClock(3, 0);
        Clock.fixAngle = false;
        var host = scene.Host;
        host.MoveMouse(At(180f));
        host.PressMouseButton();
        host.Step();
        foreach (var angle in new[] { 150f, 120f, 90f, 60f, 30f, 10f, 330f, 300f, 270f })
        {
            host.MoveMouse(At(angle));
            host.Step();
        }

        Assert.Equal((4, 15, 3), (Clock.curHour, Clock.curMinutes, Clock.cacheHour));
        foreach (var angle in new[] { 300f, 330f, 10f, 60f, 90f })
        {
            host.MoveMouse(At(angle));
            host.Step();
        }

        host.ReleaseMouseButton();
        host.Step();
        Assert.Equal((3, 45), (Clock.curHour, Clock.curMinutes));
        Assert.Equal("03:45", Get<WorldText>("ClockLabel").text);
        Assert.Equal(Normal(-(45f / 60f * 30f + 3f * 30f)), Normal(Clock.hourStick!.localEulerAngles.Z), 3);
        Assert.Equal(Normal(-6f * 45f), Normal(Clock.mimutesStick!.localEulerAngles.Z), 3);
    }

    [Fact]
    public void TheLabelReadsMidnightAtWake_AndTheGrabbedHandFollowsTheFingerRound()
    {
        Assert.Equal("00:00", Get<WorldText>("ClockLabel").text);

        // The drag begins at the first move past the threshold (80 degrees); what the finger turns from there is what the hand turns.
        var host = scene.Host;
        host.MoveMouse(At(90f));
        host.PressMouseButton();
        host.Step();
        host.MoveMouse(At(80f));
        host.Step();
        host.MoveMouse(At(-10f));
        host.Step();
        host.ReleaseMouseButton();
        host.Step();

        Assert.Equal(15, Clock.curMinutes);
        Assert.Equal("00:15", Get<WorldText>("ClockLabel").text);
        Assert.Empty(scene.Host.Log.Errors);
    }

    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
