/*
 * Checks conversions between screen points, world points and a rectangle's local space, for
 * overlay canvases, where the camera argument is null, and for canvases shown by a camera. The
 * camera tests first step the host so that the canvas is fitted to the camera's view, then project
 * its corners back to pixels. Results that pass through a camera are compared with Tolerance
 * because projection brings rounding errors.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class RectTransformUtilityTests : HostFixture
{
    [Fact]
    public void OverlayCanvasWorldSpaceIsScreenPixels()
    {
        var canvas = Canvas();
        // Half the 1920 by 1080 screen, so the canvas scale is 2. The box's centre is then at 960
        // - 2 * 200 = 560 and 540 + 2 * 100 = 740.
        canvas.sceneObject.AddComponent<CanvasScaler>()!.referenceResolution = new Vector2(960f, 540f);
        var box = Rect("Box", canvas.transform, new Vector2(100f, 50f), new Vector2(-200f, 100f));

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(560f, 740f), null, out var local));

        Assert.Equal(new Vector2(0f, 0f), local);
        // The box is 100 units wide, so it reaches 100 pixels to each side of its centre: 99 is
        // inside and 101 outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(560f + 99f, 740f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(560f + 101f, 740f)));
        Assert.Equal(new Vector2(560f, 740f), RectTransformUtility.WorldToScreenPoint(null, box.position));
    }

    [Fact]
    public void CameraCanvasFillsItsCamerasView_AndConvertsThroughThatCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>()!;
        camera.transform.position = new Vector3(3f, 1f, -10f);
        var canvas = Canvas(mode: RenderMode.ScreenSpaceCamera);
        canvas.worldCamera = camera;
        canvas.planeDistance = 5f;
        var box = Rect("Box", canvas.transform, new Vector2(100f, 100f), new Vector2(460f, 240f));
        Host.Step();

        var corners = new Vector3[4];
        canvas.rectTransform.GetWorldCorners(corners);

        Assert.Equal(new Vector2(0f, 0f), Xy(camera.WorldToScreenPoint(corners[0])), Tolerance);
        Assert.Equal(new Vector2(1920f, 1080f), Xy(camera.WorldToScreenPoint(corners[2])), Tolerance);
        // The plane lies 5 in front of the camera at z -10, hence z -5.
        Assert.Equal(-5f, corners[0].Z, 3);
        // The box's offset (460, 240) from the middle (960, 540) gives (1420, 780).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(1420f, 780f), camera, out var local));
        Assert.Equal(Vector2.Zero, local, Tolerance);
        Assert.Equal(new Vector2(1420f, 780f), RectTransformUtility.WorldToScreenPoint(camera, box.position), Tolerance);
    }

    [Fact]
    public void ACameraCanvasFillsOnlyItsCamerasViewport()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // The right half of the screen: x from 960 to 1920 at full height.
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var canvas = Canvas(mode: RenderMode.ScreenSpaceCamera);
        canvas.worldCamera = camera;
        Host.Step();

        var corners = new Vector3[4];
        canvas.rectTransform.GetWorldCorners(corners);

        Assert.Equal(new Vector2(960f, 1080f), canvas.rectTransform.rect.size);
        Assert.Equal(new Vector2(960f, 0f), Xy(camera.WorldToScreenPoint(corners[0])), Tolerance);
        Assert.Equal(new Vector2(1920f, 1080f), Xy(camera.WorldToScreenPoint(corners[2])), Tolerance);
    }

    private static readonly IEqualityComparer<Vector2> Tolerance = new VectorTolerance();

    private sealed class VectorTolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that count as equal within the tolerance can differ in their bits, so only a
        /// constant hash keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
