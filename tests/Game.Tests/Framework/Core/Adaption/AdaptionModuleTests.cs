/*
 * Checks how AdaptionModule fits a root camera and a canvas scaler to the screen. Start builds a
 * headless host with the given screen size and settings content and then sets the static
 * Visitor.Logic; Roots then makes the two components that AdaptionModule.Create adapts. Start must
 * run first, because both the scene objects and the module work against the running host.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Logic;

namespace Game.Tests.Framework.Core.Adaption;

public sealed class AdaptionModuleTests : IDisposable
{
    private HeadlessHost? host;

    /// <summary>
    /// Visitor.Logic is static and would outlive the test, so it is cleared here; host stays null
    /// if a test ends before Start has made it.
    /// </summary>
    public void Dispose()
    {
        Visitor.Logic = null;
        host?.Dispose();
    }

    /// <summary>Settings "" is the shipped default; "missing" means no settings asset at all.</summary>
    [Theory]
    [InlineData("", 1920, 1080, 5.4f, 0f)]
    [InlineData("", 2048, 1536, 7.2f, 0f)]
    [InlineData("", 2340, 1080, 5.4f, 1f)]
    [InlineData("", 1860, 1000, 5.1613f, 0f)]
    [InlineData("portrait", 1080, 1920, 9.6f, 1f)]
    [InlineData("portrait", 1080, 2340, 11.7f, 0f)]
    [InlineData("missing", 2048, 1536, 7.2f, 0f)]
    public void TheCameraAndCanvasFollowOneChoice_TheDesignWidthOrItsHeightSpansTheScreen(
        string settings, int width, int height, float size, float match)
    {
        Start(settings, width, height);
        var (camera, canvas) = Roots();

        // The size is half the visible height in units of 100 pixels. At 2048x1536 the width of
        // 1920 spans the screen, so the height is 1920 * 1536 / 2048 = 1440 and the size 7.2. At
        // 2340x1080 the design height spans it instead, giving 5.4 and match 1.
        var module = AdaptionModule.Create(camera, canvas);

        Assert.Equal(size, camera.orthographicSize, 0.001f);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal(match, scaler.matchWidthOrHeight);
        Assert.Equal(settings == "portrait" ? new System.Numerics.Vector2(1080, 1920) : new System.Numerics.Vector2(1920, 1080), scaler.referenceResolution);
        Assert.Same(camera, module.RootCamera);
        Assert.Same(canvas, module.RootCanvas);
        // Without a settings asset the same error is logged twice, yet the 1920x1080 landscape
        // design still applies.
        Assert.Equal(settings == "missing" ? ["项目未设置TarnSetting", "项目未设置TarnSetting"] : [], host!.Log.Errors.ToArray());
    }

    [Fact]
    public void WithoutTheRootCameraOrTheCanvasScalerThatAdaptationIsSkippedWithAnErrorNamingIt_AndTheOtherStillRuns()
    {
        Start("", 2340, 1080);
        var (camera, canvas) = Roots();

        // The canvas is still adapted without a camera: 2340x1080 is wide enough for match 1.
        var module = AdaptionModule.Create(null, canvas);
        Assert.Null(module.RootCamera);
        Assert.Equal(1f, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);

        AdaptionModule.Create(camera, new SceneObject("NoScaler").AddComponent<Canvas>());
        Assert.Equal(5.4f, camera.orthographicSize, 0.001f);

        // The log keeps call order, so the camera error comes from the first Create and the scaler
        // error from the second.
        var errors = host!.Log.Errors.ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("rootCamera", errors[0]);
        Assert.Contains("CanvasScaler", errors[1]);
    }

    private void Start(string settings, int width, int height)
    {
        var content = new MemoryContentProvider();
        if (settings == "")
        {
            content.Add("TarnSetting.asset.json", "{}");
        }
        else if (settings == "portrait")
        {
            content.Add("TarnSetting.asset.json", """{"designWidth": 1080, "designHeight": 1920, "isLandscape": false}""");
        }

        host = new HeadlessHost(new HeadlessHostOptions { Content = content, ScreenWidth = width, ScreenHeight = height });
        Visitor.Logic = new LogicManager();
    }

    private static (Camera Camera, Canvas Canvas) Roots()
    {
        var camera = new SceneObject("RootCamera").AddComponent<Camera>()!;
        var canvas = new SceneObject("RootCanvas").AddComponent<Canvas>()!;
        canvas.sceneObject.AddComponent<CanvasScaler>();
        return (camera, canvas);
    }
}
