/*
 * Exercises three layout behaviours on a host that simulates a screen: the canvas scaler's match
 * value, the anchor set chosen by AntiUIAutoFix, and the tween that returns a dragged panel to the
 * screen. Where a test needs a certain screen shape, it passes it through Restart before building
 * its objects. The frames are then driven by hand through Host, so each result is read at a known
 * moment.
 */
using System.Numerics;
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace AntiAddiction.Tests.UI;

/// <summary>The canvas scaler by screen shape, anchors by orientation, and the dragged panel gliding back.</summary>
public sealed class AntiLayoutTests : AntiHostFixture
{
    /// <summary>
    /// A square screen takes the portrait value. 0.5625 is 1080/1920, and the rows wider than tall
    /// expect 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.5625f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1080, 0.5625f)]
    public void TheCanvasMatchesByTheScreensShape(int width, int height, float match)
    {
        Restart(options => (options.ScreenWidth, options.ScreenHeight) = (width, height));
        Setting.isOfflineMode = true;

        Engine.InitSystem(null, "", null);

        var scaler = Engine.AntiUILayer!.parent!.sceneObject.GetComponent<CanvasScaler>()!;
        Assert.Equal(new Vector2(1920f, 1080f), scaler.referenceResolution);
        Assert.Equal(match, scaler.matchWidthOrHeight, 1e-5f);
        Assert.Equal(1000, scaler.sceneObject.GetComponent<Canvas>()!.sortingOrder);
    }

    /// <summary>
    /// 0.1 can only come from horizontalData and 0.7 only from verticalData, so the number shows
    /// which set was applied. The last row expects the same choice with IsPlaying false.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 0.1f)]
    [InlineData(1080, 1920, true, 0.7f)]
    [InlineData(1920, 1080, false, 0.1f)]
    public void AnchorsFollowTheOrientation(int width, int height, bool playing, float anchorX)
    {
        Restart(options => (options.ScreenWidth, options.ScreenHeight, options.IsPlaying) = (width, height, playing));
        var rect = new SceneObject("Fixed").AddComponent<RectTransform>()!;
        var fix = rect.sceneObject.AddComponent<AntiUIAutoFix>()!;
        fix.horizontalData = new AntiUIAutoFix.AnchorData { anchorMin = new Vector2(0.1f, 0f), anchorMax = new Vector2(0.9f, 1f) };
        fix.verticalData = new AntiUIAutoFix.AnchorData { anchorMin = new Vector2(0.7f, 0f), anchorMax = new Vector2(0.8f, 1f) };

        Host.Step();

        Assert.Equal(anchorX, rect.anchorMin.X);
    }

    [Fact]
    public void APanelDraggedHalfOffTheLeftEdgeGlidesBackOnUnscaledTime()
    {
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);
        var panel = new SceneObject("Panel").AddComponent<RectTransform>()!;
        panel.SetParent(Engine.AntiUILayer, false);
        panel.sizeDelta = new Vector2(200f, 100f);
        panel.sceneObject.AddComponent<Image>();
        panel.sceneObject.AddComponent<AntiDragContent>();
        panel.position = new Vector3(400f, 500f, 0f);
        // With the time scale at zero, a glide running on scaled time would never move.
        Time.timeScale = 0f;
        Host.Step();

        // The drag begins once past its threshold, where the panel keeps its offset to the pointer.
        Host.Drag(new Vector2(400f, 500f), new Vector2(-100f, 500f), moves: 5);
        // The pointer goes from 400 to -100 in moves of 100. The drag begins at 300 with the panel
        // still at 400, so the panel stays 100 ahead and is released at 0. The target 100 is half
        // the width of 200, which brings the left edge to 0.
        var glide = panel.sceneObject.GetComponent<Tarn.AntiAddiction.Tweening.AntiTweenPosition>()!;
        // 0.1 seconds is half the duration, and the wide range checked below leaves the easing
        // curve open. The next 0.15 seconds run past the end at 0.2.
        Host.StepSeconds(0.1f);
        var halfway = panel.position;
        Host.StepSeconds(0.15f);

        Assert.Equal((0f, 100f, 0.2f, true), (glide.from.X, glide.to.X, glide.duration, glide.worldSpace));
        Assert.InRange(halfway.X, 1f, 99f);
        Assert.Equal(100f, panel.position.X, 1e-3f);
        Assert.Equal(500f, panel.position.Y, 1e-3f);
    }
}
