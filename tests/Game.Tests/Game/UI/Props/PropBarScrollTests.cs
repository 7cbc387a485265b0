using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.UI.Props;

namespace Game.Tests.Game.UI.Props;

/// <summary>
/// The sideways drag of the shipped bar's row, made 2400 units wide by hand, on an overlay canvas and
/// on a canvas its own camera puts on the screen, while the hub's UI camera looks elsewhere.
/// </summary>
public sealed class PropBarScrollTests : IDisposable
{
    private const float RowWidth = 2400f;

    private readonly PropBarStage stage;

    public PropBarScrollTests() => stage = new PropBarStage();

    public void Dispose()
    {
        Visitor.UICamera = null;
        stage.Dispose();
    }

    /// <summary>
    /// With the row's centre <paramref name="offset"/> pixels right of the screen's, its right edge lies
    /// at 2160 + offset and its left edge at -240 + offset; the margins' lines are at 1820 and 100.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, true)]
    [InlineData(false, true, -400f, false)]
    [InlineData(false, false, 0f, true)]
    [InlineData(false, false, 400f, false)]
    [InlineData(true, true, 0f, true)]
    [InlineData(true, true, -400f, false)]
    [InlineData(true, false, 0f, true)]
    [InlineData(true, false, 400f, false)]
    public void TheRowMovesTowardsASideOnlyWhileItsFarEdgeIsBeyondThatSidesMargin_MeasuredThroughItsOwnCanvas(bool cameraCanvas, bool isLeft, float offset, bool expected)
    {
        Visitor.UICamera = NewCamera("Elsewhere", x: 20f);
        var canvas = cameraCanvas ? CameraCanvas() : stage.Canvas;
        var bar = stage.PlaceOn(canvas);
        var row = Widen(bar);
        row.localPosition = new Vector3(offset, 0f, 0f);

        Assert.Equal(expected, bar.GetComponent<PropBarScroll>()!.CanScroll(isLeft));
    }

    [Theory]
    [InlineData(1920, 1080, 600f, -400f)]
    [InlineData(960, 540, 300f, -250f)]
    public void ADragMovesTheRowWithThePointerOnAnyScreen_UntilItsEdgeReachesTheMargin(int width, int height, float drag, float moved)
    {
        using var small = new PropBarStage(width, height);
        var scaler = small.Canvas.sceneObject.AddComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        var row = Widen(small.PlaceOn(small.Canvas));
        var before = row.position.X;

        var from = new Vector2(width / 4f, height / 20f);
        small.Host.Drag(from, from - new Vector2(drag / 2f, 0f), moves: 3);
        var half = row.position.X;
        small.Host.Drag(from, from - new Vector2(drag / 2f, 0f), moves: 3);

        Assert.Equal(-drag / 2f, half - before, 1f);
        Assert.Equal(moved, row.position.X - before, 1f);
    }

    private static RectTransform Widen(PropBar bar)
    {
        var row = bar.layout!.RectTransform!;
        row.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, RowWidth);
        return row;
    }

    private static Camera NewCamera(string name, float x)
    {
        var camera = new SceneObject(name).AddComponent<Camera>()!;
        camera.orthographic = true;
        camera.orthographicSize = 5.4f;
        camera.transform.position = new Vector3(x, 0f, -10f);
        return camera;
    }

    private static Canvas CameraCanvas()
    {
        var canvas = TestScene.Canvas();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = NewCamera("CanvasCamera", x: 0f);
        canvas.planeDistance = 5f;
        return canvas;
    }
}
