/*
 * Builds small scenes of cameras, sprites and lights, steps the host and checks the light buffer
 * command that the frame leaves in the draw list. The Light helper makes the lights, while Camera
 * and Sprite come from RenderingScene. Tests set radius, falloff, masks and positions before
 * Host.Step, because the draw list they read is the result of that step. Pixel values rest on a
 * view of 100 pixels per unit with the world's origin at (960, 540).
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class LightTests : HostFixture
{
    [Fact]
    public void WithoutLightsNoLightBufferIsDrawn()
    {
        Camera("Main");
        Sprite("s");

        Host.Step();

        Assert.Empty(Host.Context.DrawList.Commands.OfType<LightBufferDrawCommand>());
    }

    /// <summary>
    /// Colour times intensity is summed over both lights: red 0.5 * 0.5 = 0.25, green 0.25 * 0.5 +
    /// 0.5 * 1 = 0.625, blue 1 * 0.5 = 0.5. Alpha stays 1.
    /// </summary>
    [Fact]
    public void GlobalLightsAddUpToTheAmbientLight()
    {
        Camera("Main");
        Light("dusk", Light2D.LightType.Global, new Color(0.5f, 0.25f, 1f), 0.5f);
        Light("moon", Light2D.LightType.Global, new Color(0f, 0.5f, 0f), 1f);

        Host.Step();

        var buffer = Assert.Single(Host.Context.DrawList.Commands.OfType<LightBufferDrawCommand>());
        Assert.Equal(new Color(0.25f, 0.625f, 0.5f, 1f), buffer.Ambient);
        Assert.Equal(new Color(0.25f, 0.625f, 0.5f, 1f), buffer.LightAt(new Vector2(10f, 10f)));
    }

    /// <summary>
    /// Brightness is (1 - distance / 200) raised to the falloff, and 0 from the radius outwards. At
    /// 100 px a falloff of 2 gives 0.5 * 0.5 = 0.25, and a falloff of 0 keeps full brightness.
    /// </summary>
    public static TheoryData<float, float, float> PointLightSamples => new()
    {
        // distance from the light in pixels (radius 2 units = 200 px), falloff, added brightness
        { 0f, 1f, 1f },
        { 100f, 1f, 0.5f },
        { 100f, 2f, 0.25f },
        { 100f, 0f, 1f },
        { 200f, 1f, 0f },
        { 300f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(PointLightSamples))]
    public void PointLightsAddTheirColourWithinTheirRadius(float distance, float falloff, float brightness)
    {
        Camera("Main");
        // Pins the ambient at 0.1. With point lights alone it would be white and swamp the values
        // compared below.
        Light("night", Light2D.LightType.Global, Color.white, 0.1f);
        var lamp = Light("lamp", Light2D.LightType.Point, new Color(1f, 0.5f, 0f), 2f);
        lamp.pointLightOuterRadius = 2f;
        lamp.falloff = falloff;
        lamp.transform.position = new Vector3(1f, 0f, 0f);

        Host.Step();

        var buffer = Assert.Single(Host.Context.DrawList.Commands.OfType<LightBufferDrawCommand>());
        // The lamp stands 1 unit right of the origin, so its centre is at 960 + 100 = 1060 px.
        var light = buffer.LightAt(new Vector2(1060f + distance, 540f));
        // Red is 1 * 2 * brightness and green 0.5 * 2 * brightness. At distance 0 red comes to
        // 2.1, so the sum must not be clamped to 1.
        Assert.Equal(0.1f + 2f * brightness, light.r, 4);
        Assert.Equal(0.1f + brightness, light.g, 4);
        Assert.Equal(0.1f, light.b, 4);
    }

    [Fact]
    public void WithOnlyPointLightsTheAmbientStaysFullWhite()
    {
        Camera("Main");
        Light("lamp", Light2D.LightType.Point, Color.red, 1f);

        Host.Step();

        Assert.Equal(Color.white, Assert.Single(Host.Context.DrawList.Commands.OfType<LightBufferDrawCommand>()).Ambient);
    }

    [Fact]
    public void TheLightBufferEndsTheWorldOfCamerasThatSeeTheLightsLayer()
    {
        var world = Camera("World");
        world.cullingMask = 1;
        var ui = Camera("Ui", depth: 1f);
        ui.cullingMask = 1 << 5;
        ui.clearFlags = CameraClearFlags.Depth;
        var ground = Sprite("ground");
        var button = Sprite("button");
        button.sceneObject.layer = 5;
        var sun = Light("sun", Light2D.LightType.Global, Color.white, 0.5f);
        // At 30 units the lamp is far outside the view, which ends 9.6 units from the centre, so
        // it must leave no item in the list.
        Light("far lamp", Light2D.LightType.Point, Color.white, 1f).transform.position = new Vector3(30f, 0f, 0f);

        Host.Step();

        // Turns the commands into readable steps. A command of another type falls through to its
        // ToString, so an unexpected one breaks the comparison instead of passing unseen.
        var steps = Host.Context.DrawList.Commands.Select(c => c switch
        {
            CameraDrawCommand pass => "pass " + pass.Camera.name,
            SpriteDrawCommand sprite => sprite.Renderer.name,
            LightBufferDrawCommand lit => "lights " + lit.Camera.name,
            _ => c.ToString(),
        });
        Assert.Equal(new[] { "pass World", "ground", "lights World", "pass Ui", "button" }, steps);
        Assert.Equal(new[] { ground, (Component)sun }, Host.Context.DrawList.ItemsOf(world).Select(i => i.Source));
        Assert.Equal(DrawItemKind.Light, Host.Context.DrawList.ItemsFor(sun).Single().Kind);
    }

    [Fact]
    public void CameraDrawingFollowsTheLightsAndOverlaysFollowEveryCameraOnTheScreen()
    {
        var world = Camera("World");
        world.targetTexture = new RenderTexture(32, 32);
        Light("sun", Light2D.LightType.Global, Color.white, 0.5f);
        var journal = new List<string>();
        // Both callbacks look at the last command at the moment they are called, which shows where
        // in the frame they run.
        Host.Context.Rendering.AddCameraDrawer((camera, list) => journal.Add($"{camera.name} canvases after {list.Commands[^1].GetType().Name}"));
        // A null Target means the screen. The camera draws into a texture, so the target has to be
        // switched back before overlays are drawn.
        Host.Context.Rendering.AddOverlayDrawer(list => journal.Add(list.Commands[^1] is RenderTargetDrawCommand { Target: null } ? "overlays on the screen" : "overlays elsewhere"));

        Host.Step();

        Assert.Equal(new[] { "World canvases after LightBufferDrawCommand", "overlays on the screen" }, journal);
    }

    private static Light2D Light(string name, Light2D.LightType type, Color color, float intensity)
    {
        var light = new SceneObject(name).AddComponent<Light2D>()!;
        light.lightType = type;
        light.color = color;
        light.intensity = intensity;
        return light;
    }
}
