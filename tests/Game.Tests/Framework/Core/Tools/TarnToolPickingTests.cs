/*
 * Covers how TarnTool chooses a camera, converts between screen and world positions, picks objects
 * under a point and captures the screen. Each test builds its own small scene in a fresh headless
 * host, using AddCamera and Box for the common pieces. The expected numbers rest on a 1920 by 1080
 * screen and a default camera view in which 100 pixels make one world unit.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnToolPickingTests : IDisposable
{
    /// <summary>
    /// The middle of the screen. Cameras from AddCamera stand at x = y = 0, so this pixel looks at
    /// the world origin, where Box places its objects.
    /// </summary>
    private static readonly Vector3 Centre = new(960f, 540f, 0f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMainCameraWinsWhenItSeesTheLayer_ElseTheFirstCameraInDrawingOrderThatDoes()
    {
        var main = AddCamera("Main", main: true, depth: 5f, cullingMask: 1 << 0);
        var uiLate = AddCamera("UI late", depth: 3f, cullingMask: 1 << 5);
        var uiEarly = AddCamera("UI early", depth: 1f, cullingMask: 1 << 5 | 1 << 0);

        // The early UI camera also sees layer 0 and has a lower depth, so this proves the main
        // camera is preferred and not merely first.
        Assert.Same(main, TarnTool.FindCameraForLayer(0));
        Assert.Same(uiEarly, TarnTool.FindCameraForLayer(5));
        // A disabled camera is passed over, which leaves the one with depth 3.
        uiEarly.enabled = false;
        Assert.Same(uiLate, TarnTool.FindCameraForLayer(5));
        Assert.Null(TarnTool.FindCameraForLayer(8));
    }

    [Fact]
    public void ScreenAndWorldPositionsRoundTripThroughAnOrthographicCamera()
    {
        var camera = AddCamera("Main", main: true);
        camera.transform.position = new Vector3(2f, 1f, -10f);

        Assert.Equal(new Vector3(2f, 1f, 0f), TarnTool.ScreenToWorldPos(new Vector2(960f, 540f)));
        // The corner is 960 and 540 pixels from the middle, or 9.6 and 5.4 units, added to the
        // camera's (2, 1). The input z of 7 is dropped.
        Assert.Equal(new Vector3(11.6f, 6.4f, 0f), TarnTool.UGUIToWorldPosition(new Vector3(1920f, 1080f, 7f)));
        var world = new Vector3(-3.25f, 4.5f, 0f);
        var screen = TarnTool.WorldToScreenPos(world);
        // Relative to the camera the point is (-5.25, 3.5), which is (-525, 350) in pixels from
        // the screen's middle.
        Assert.Equal(new Vector2(960f - 525f, 540f + 350f), new Vector2(screen.X, screen.Y));
        Assert.Equal(world, TarnTool.ScreenToWorldPos(new Vector2(screen.X, screen.Y), camera));
        // A half height of 5 units is 10 units or 1000 pixels in full, and the width follows from
        // the screen's aspect ratio.
        Assert.Equal(new Vector2(1920f / 1080f * 1000f, 1000f), TarnTool.GetCameraSizeInPixel(5f));
        var view = TarnTool.GetCameraSizeInPixel(camera);
        Assert.Equal((1920f, 1080f), (view.X, view.Y), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
    }

    [Fact]
    public void WithoutACameraWorldToScreenLogsThenThrows()
    {
        // The log entry has to be written before the throw, so both the message and the exception
        // are checked.
        var thrown = Assert.Throws<ArgumentNullException>(() => TarnTool.WorldToScreenPos(Vector3.Zero));

        Assert.Equal("camera", thrown.ParamName);
        Assert.Equal(["Camera can not be null"], host.Log.Errors);
    }

    [Fact]
    public void TwoDimensionalPicksKeepToTheMask()
    {
        AddCamera("Main", main: true);
        // Both boxes lie at the same place, so only the mask can decide which one is returned.
        var back = Box("Back", layer: 0);
        var front = Box("Front", layer: 8);

        Assert.Same(front, TarnTool.PickObject2D(Centre, layerMask: 1 << 8));
        Assert.Same(back, TarnTool.PickObject2D(Centre, layerMask: 1 << 0));
        Assert.Null(TarnTool.PickObject2D(Centre, layerMask: 1 << 9));
        Assert.Null(TarnTool.PickObject2D(new Vector3(10f, 10f, 0f)));
        Assert.Equal(2, TarnTool.PickObjects2D(Centre).Count);
    }

    [Fact]
    public void FingerPicksTakeTheNamedLayer_AndFindNothingWithoutAMainCamera()
    {
        // These two checks must run before a camera is added, since they show that a missing main
        // camera gives null or an empty list and no exception.
        Assert.Null(TarnTool.GetPickByFinger(Centre, "Default"));
        Assert.Empty(TarnTool.GetPicksByFinger(Centre, -1));
        AddCamera("Main", main: true);
        var water = Box("Pond", layer: Layer.NameToLayer("Water"));
        Box("Ground", layer: 0);

        Assert.Same(water, TarnTool.GetPickByFinger(Centre, "Water"));
        Assert.Equal(["Pond"], TarnTool.GetPicksByFinger(Centre, "Water").Select(o => o.name));
        Assert.Equal(2, TarnTool.GetPicksByFinger(Centre, "").Count);
    }

    [Fact]
    public void TouchedUIMeansTheTopmostUIHitIsOnTheUILayer()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>()!;
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        var image = new SceneObject("Image").AddComponent<RectTransform>()!;
        image.SetParent(canvas.transform, false);
        image.sizeDelta = new Vector2(200f, 200f);
        image.sceneObject.AddComponent<Image>();
        host.Step();

        image.sceneObject.layer = Layer.NameToLayer("UI");
        Assert.True(TarnTool.IsTouchedUI(Centre));
        Assert.Same(image.sceneObject, TarnTool.PickObjectUI(Centre));
        Assert.False(TarnTool.IsTouchedUI(new Vector3(10f, 10f, 0f)));

        // Only the layer changes, while the image stays under the same pixel, so the result
        // depends on the layer and not just on a hit.
        image.sceneObject.layer = 0;
        Assert.False(TarnTool.IsTouchedUI(Centre));
    }

    [Fact]
    public void AScreenshotHasTheRectanglesWholeSizeAndReadsTheFinishedFrame()
    {
        Texture2D? shot = null;
        // The size is fractional on purpose of the check: 64.9 by 32.2 must be cut down to 64 by
        // 32, not rounded up.
        KeptRoutines.Start(CaptureAtEndOfFrame(new Rect(10.9f, 20.5f, 64.9f, 32.2f), captured => shot = captured));

        host.Step();

        Assert.NotNull(shot);
        Assert.Equal((64, 32, TextureFormat.RGB24, false), (shot.width, shot.height, shot.format, shot.mipChain));
        Assert.Empty(host.Log.Warnings);
    }

    private static IEnumerator CaptureAtEndOfFrame(Rect area, Action<Texture2D> captured)
    {
        // Waiting for the end of the frame lets drawing finish before the pixels are read; the
        // caller therefore needs one host step to receive the picture.
        yield return new WaitEndOfFrame();
        captured(TarnTool.CaptureScreenshot(area));
    }

    private static Camera AddCamera(string name, bool main = false, float depth = 0f, int cullingMask = -1)
    {
        var camera = new SceneObject(name).AddComponent<Camera>()!;
        // Standing back at z = -10 puts objects at z = 0 in front of the camera.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.depth = depth;
        camera.cullingMask = cullingMask;
        if (main)
        {
            camera.sceneObject.tag = Tags.MainCamera;
        }

        return camera;
    }

    private static SceneObject Box(string name, int layer)
    {
        var box = new SceneObject(name) { layer = layer };
        // Two units make the box about 200 pixels wide around the screen's middle, so a pick at
        // (10, 10) misses it.
        box.AddComponent<BoxCollider2D>()!.size = new Vector2(2f, 2f);
        return box;
    }
}
