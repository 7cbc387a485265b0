/*
 * Checks the way from a window position to the screen and on to the world. Each test fits a 1920 x
 * 1080 picture into a window with Letterbox.Fit, reports a point through the host's input devices
 * and steps one frame before it reads a result. The first test reads the converted point back from
 * Engine.Input; the second lets a raycast from the camera find a box there and reads the event
 * journal.
 */
using System.Numerics;
using Engine;
using Engine.Tests.EventSystems;

namespace Engine.Tests.Input;

/// <summary>Window positions as the desktop host reports them (origin top-left, y down) through its letterbox.</summary>
public sealed class CoordinateTests : HostFixture
{
    public static TheoryData<int, int, float, float, float, float> WindowPoints => new()
    {
        // window size, window point, screen point (1920 x 1080 virtual screen)
        { 1920, 1080, 0f, 0f, 0f, 1080f },
        { 1920, 1080, 960f, 0f, 960f, 1080f },
        { 1920, 1080, 960f, 1079f, 960f, 1f },
        { 960, 540, 480f, 270f, 960f, 540f },
        { 2000, 720, 360f, 0f, 0f, 1080f }, // bars left and right
    };

    [Theory]
    [MemberData(nameof(WindowPoints))]
    public void TheTopOfTheWindowIsTheTopOfTheScreen(int windowWidth, int windowHeight, float wx, float wy, float sx, float sy)
    {
        // The bars row, worked out: the scale is min(2000 / 1920, 720 / 1080) = 2/3, so the
        // picture is 1280 wide with a bar of 360 on either side, and window x 360 is screen x 0.
        var letterbox = Letterbox.Fit(1920, 1080, windowWidth, windowHeight);

        Host.Context.InputDevices.ReportWindowMousePosition(letterbox, wx, wy);
        Host.Step();

        Assert.Equal(new Vector3(sx, sy, 0f), Engine.Input.mousePosition);
    }

    [Theory]
    [InlineData(960f, 0f, "TopEdge")]
    [InlineData(960f, 1079f, "BottomEdge")]
    [InlineData(10f, 360f, null)] // in the left bar of a 2000 x 720 window: nothing, although a collider covers the whole view
    public void APressFindsTheColliderAtTheSameEdgeOfTheWorldView(float wx, float wy, string? expected)
    {
        // The journal is static, so entries left by an earlier test would spoil the exact
        // comparison below.
        EventJournal.Clear();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.sceneObject.AddComponent<PhysicsRaycaster>();
        // The two boxes mirror each other around y = 0, so a conversion that forgot to flip y
        // would log the other box's name.
        Box("TopEdge", 0f, 5.4f, 1f, 0.2f);
        Box("BottomEdge", 0f, -5.4f, 1f, 0.2f);
        var window = (1920, 1080);
        if (expected is null)
        {
            Box("Backdrop", 0f, 0f, 40f, 40f);
            window = (2000, 720);
        }

        Host.Context.InputDevices.ReportWindowMousePosition(Letterbox.Fit(1920, 1080, window.Item1, window.Item2), wx, wy);
        Host.PressMouseButton();
        Host.Step();

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { $"{expected}.PointerDown" }, EventJournal.Entries);
    }

    private static void Box(string name, float x, float y, float width, float height)
    {
        var made = new SceneObject(name);
        made.transform.position = new Vector3(x, y, 0f);
        made.AddComponent<BoxCollider2D>()!.size = new Vector2(width, height);
        made.AddComponent<PressOnly>();
    }
}
