using System.Numerics;
using Engine;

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
        var letterbox = Letterbox.Fit(1920, 1080, windowWidth, windowHeight);

        Host.Context.InputDevices.ReportWindowMousePosition(letterbox, wx, wy);
        Host.Step();

        Assert.Equal(new Vector3(sx, sy, 0f), Engine.Input.mousePosition);
    }

    [Fact]
    public void APressAtTheTopOfTheWindowFindsWhatIsAtTheTopEdgeOfTheWorldView()
    {
        var query = new List<Vector2>();
        Host.Context.EventRouting.ScenePointQuery = (point, _) =>
        {
            query.Add(point);
            return Array.Empty<SceneObject>();
        };
        var camera = new SceneObject("Main Camera").AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.sceneObject.AddComponent<PhysicsRaycaster>();

        Host.Context.InputDevices.ReportWindowMousePosition(Letterbox.Fit(1920, 1080, 1920, 1080), 960f, 0f);
        Host.Step();

        var point = Assert.Single(query);
        Assert.Equal(0f, point.X, 1e-4f);
        Assert.Equal(5.4f, point.Y, 1e-4f);
    }

    [Fact]
    public void APointerInTheBarsCastsNothing()
    {
        var casts = 0;
        Host.Context.EventRouting.ScenePointQuery = (_, _) =>
        {
            casts++;
            return Array.Empty<SceneObject>();
        };
        new SceneObject("Main Camera").AddComponent<Camera>()!.sceneObject.AddComponent<PhysicsRaycaster>();
        var letterbox = Letterbox.Fit(1920, 1080, 2000, 720);

        Host.Context.InputDevices.ReportWindowMousePosition(letterbox, 10f, 360f);
        Host.PressMouseButton();
        Host.Step();

        Assert.Equal(0, casts);
    }
}
