/*
 * Checks what a camera sees and where it draws: viewport rectangles, target textures, screen rays,
 * the ordered camera list and the lookup by layer. Cameras and sprites come from the
 * RenderingScene helpers. Most tests query the camera directly; the one about drawing into a
 * texture steps a frame and reads the draw list.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class CameraViewportTests : HostFixture
{
    public static TheoryData<Vector3, Vector3> DesignScreenPoints => new()
    {
        // world point, screen point at size 5.4 on 1920 x 1080 (camera at z = -10)
        { new Vector3(0f, 5.4f, 0f), new Vector3(960f, 1080f, 10f) },
        { new Vector3(0f, -5.4f, 0f), new Vector3(960f, 0f, 10f) },
        { new Vector3(-9.6f, 0f, 0f), new Vector3(0f, 540f, 10f) },
        { new Vector3(9.6f, -5.4f, 3f), new Vector3(1920f, 0f, 13f) },
    };

    [Theory]
    [MemberData(nameof(DesignScreenPoints))]
    public void TheDesignViewRoundTripsBetweenWorldAndScreen(Vector3 world, Vector3 screen)
    {
        var camera = Camera("Main");

        var projected = camera.WorldToScreenPoint(world);

        AssertClose(screen, projected);
        AssertClose(world, camera.ScreenToWorldPoint(projected));
        AssertClose(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
    }

    [Fact]
    public void AViewportRectMapsTheViewIntoItsPartOfTheScreen()
    {
        var camera = Camera("Right half");
        // The rect is in fractions of the screen: half of 1920 starts at pixel 960 and is 960
        // wide.
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(new Rect(960f, 0f, 960f, 1080f), camera.pixelRect);
        Assert.Equal((960, 1080, 960f / 1080f), (camera.pixelWidth, camera.pixelHeight, camera.aspect));
        // the view's centre sits in the middle of the right half; 5.4 still spans the full height
        AssertClose(new Vector3(1440f, 1080f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 5.4f, 0f)));
        // The view is 5.4 units high from its centre, and 5.4 x 960 / 1080 = 4.8 wide, so (4.8,
        // 5.4) is its top right corner, which is (1, 1) in viewport terms.
        AssertClose(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(4.8f, 5.4f, 0f)));
    }

    [Fact]
    public void ATargetTextureGivesTheCameraItsPixels()
    {
        var camera = Camera("Capture");
        camera.targetTexture = new RenderTexture(256, 128);

        Assert.Equal((256, 128, 2f), (camera.pixelWidth, camera.pixelHeight, camera.aspect));
        // Pixels are now counted in the texture: the world's x = 0 falls on 256 / 2 = 128, and the
        // top edge of the view on the full height, also 128.
        AssertClose(new Vector3(128f, 128f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 5.4f, 0f)));
    }

    [Fact]
    public void ACameraWithATargetTextureDrawsIntoItAndTheScreenComesBackAfterwards()
    {
        var capture = Camera("Capture");
        capture.targetTexture = new RenderTexture(64, 64);
        Sprite("s");

        Host.Step();

        var commands = Host.Context.DrawList.Commands;
        // The camera's pass has to come first, since it names the target for the sprite that
        // follows. The closing command with a null target returns drawing to the screen.
        Assert.Same(capture.targetTexture, Assert.IsType<CameraDrawCommand>(commands[0]).Target);
        Assert.Equal(new Rect(0f, 0f, 64f, 64f), ((CameraDrawCommand)commands[0]).Viewport);
        Assert.Equal(new RenderTargetDrawCommand(null), commands[^1]);
    }

    [Fact]
    public void ScreenRaysStartOnTheNearPlaneAndRunAlongTheView()
    {
        var camera = Camera("Main");
        camera.transform.position = new Vector3(1f, 2f, -10f);

        // x = 1060 is 100 pixels, or one unit, right of the screen centre at 960, so the ray
        // starts at x = 1 + 1 = 2. y = 540 is the centre and keeps the camera's y of 2.
        var ray = camera.ScreenPointToRay(new Vector3(1060f, 540f, 0f));

        AssertClose(new Vector3(2f, 2f, -10f + camera.nearClipPlane), ray.origin);
        AssertClose(Vector3.UnitZ, ray.direction);
    }

    [Fact]
    public void AllCamerasListsEnabledCamerasOfActiveObjectsByDepthThenCreation()
    {
        var high = Camera("High", depth: 2f);
        var first = Camera("First");
        Camera("Disabled").enabled = false;
        Camera("Inactive").sceneObject.SetActive(false);
        var second = Camera("Second");

        // First and Second share the default depth and keep their creation order; High was made
        // first but its depth of 2 puts it last. The type is written as Engine.Camera because
        // plain Camera is the helper method here.
        Assert.Equal(new[] { first, second, high }, Engine.Camera.allCameras);
        Assert.Equal(3, Engine.Camera.allCamerasCount);
    }

    [Theory]
    [InlineData(5, "Ui")]
    [InlineData(0, "World")]
    [InlineData(8, null)]
    public void TheCameraForALayerIsTheFirstInCameraOrderThatSeesIt(int layer, string? expected)
    {
        // In camera order Ui comes first through its depth of -1, then World, then WorldAfter.
        // Layer 5 is in the masks of Ui and World, so Ui wins; layer 0 is in World and WorldAfter,
        // so World wins; layer 8 is in no mask and gives null.
        Camera("World").cullingMask = 1 << 0 | 1 << 5;
        Camera("WorldAfter").cullingMask = 1 << 0;
        Camera("Ui", depth: -1f).cullingMask = 1 << 5;

        var found = Engine.Camera.FindForLayer(layer);

        Assert.Equal(expected, found?.name);
    }

    [Fact]
    public void AskingForPerspectiveWarnsAndStaysOrthographic()
    {
        var camera = Camera("Main");

        // The setter does not throw: it leaves the camera orthographic and logs a warning.
        camera.orthographic = false;

        Assert.True(camera.orthographic);
        Assert.Contains(Host.Log.Warnings, w => w.Contains("orthographic only"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
