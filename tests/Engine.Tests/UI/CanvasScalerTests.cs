/*
 * Checks how a CanvasScaler turns the screen size into the canvas's scale factor and root
 * rectangle. The screen is set through the host context, and a host step lets the scaler follow
 * it, whereas changes to the scaler's own properties are read back without a step. The expected
 * numbers rest on a reference resolution of 1920 by 1080.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : HostFixture
{
    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio, so 1280 by 720 at match 1 gives
    /// 720 / 1080 = 2/3. The portrait row blends the base-2 logarithms of 0.5625 and 2.1667 and
    /// comes to about 1.2.
    /// </summary>
    public static TheoryData<int, int, float, float> Screens => new()
    {
        { 1920, 1080, 0f, 1f },
        { 1280, 720, 1f, 2f / 3f },
        { 2340, 1080, 1f, 1f },
        { 1080, 2340, 0.5625f, MathF.Pow(2f, (1f - 0.5625f) * MathF.Log2(1080f / 1920f) + 0.5625f * MathF.Log2(2340f / 1080f)) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ScaleBlendsWidthAndHeightInLogSpace_AndTheRootRectangleIsTheScreenOverTheScale(int width, int height, float match, float expected)
    {
        Host.Context.Screen.SetSize(width, height);
        var canvas = Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = match;

        Host.Step();

        Assert.Equal(expected, canvas.scaleFactor, 4);
        Assert.Equal(width / expected, canvas.rectTransform.rect.width, 2);
        Assert.Equal(height / expected, canvas.rectTransform.rect.height, 2);
    }

    [Fact]
    public void ScreenResizeIsFollowedInTheNextFrame_AndStretchedChildrenFollowTheCanvas()
    {
        var canvas = Canvas();
        canvas.sceneObject.AddComponent<CanvasScaler>()!.matchWidthOrHeight = 1f;
        var full = Rect("Full", canvas.transform);
        full.anchorMin = Vector2.Zero;
        full.anchorMax = Vector2.One;
        full.sizeDelta = Vector2.Zero;
        Host.Step();

        // At match 1 the unchanged height keeps the scale at 1, so the canvas's size and the top
        // right corner equal the new screen size in pixels.
        Host.Context.Screen.SetSize(2340, 1080);
        Host.Step();

        Assert.Equal(new Vector2(2340f, 1080f), full.rect.size);
        var corners = new Vector3[4];
        full.GetWorldCorners(corners);
        Assert.Equal(new Vector3(2340f, 1080f, 0f), corners[2]);
    }

    [Fact]
    public void MatchIsKeptWithinZeroAndOne_AndConstantPixelSizeUsesItsOwnFactor()
    {
        var canvas = Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = 3f;
        Assert.Equal(1f, scaler.matchWidthOrHeight);

        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 2f;

        Assert.Equal(2f, canvas.scaleFactor);
        // The 1920 by 1080 screen divided by the factor of 2.
        Assert.Equal(new Vector2(960f, 540f), canvas.rectTransform.rect.size);
    }
}
