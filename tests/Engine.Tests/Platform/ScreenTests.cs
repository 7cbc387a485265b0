/*
 * Checks the virtual screen and the quality levels through their static classes. The tests act as
 * the host through fixture.Context.Screen and read the outcome from the static Screen, so both
 * sides must share one context. xUnit builds a new instance for each test, which gives each its
 * own fixture, disposed afterwards.
 */
namespace Engine.Tests.Platform;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because Screen and Quality
/// are static.
/// </summary>
[Collection("Engine")]
public sealed class ScreenTests : IDisposable
{
    private readonly PlatformFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void VirtualScreenStartsAtTheDesignSize()
    {
        Assert.Equal(1920, Screen.width);
        Assert.Equal(1080, Screen.height);
        Assert.Equal(0f, Screen.dpi);
        Assert.Equal(ScreenOrientation.Landscape, Screen.orientation);
        Assert.Equal(new Resolution(1920, 1080, 60), Screen.currentResolution);
        Assert.Equal([Screen.currentResolution], Screen.resolutions);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
    }

    [Fact]
    public void ResizedIsRaisedOnlyForARealChange()
    {
        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));

        // The first call repeats the starting size and the third repeats the second, so only one
        // of the three raises the event.
        fixture.Context.Screen.SetSize(1920, 1080);
        fixture.Context.Screen.SetSize(1080, 1920);
        fixture.Context.Screen.SetSize(1080, 1920);

        Assert.Equal([(1080, 1920)], sizes);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
    }

    [Fact]
    public void SetResolutionAsksTheHostForAWindowSize_TheVirtualScreenStays()
    {
        var sizes = new List<(int, int)>();
        var windows = new List<(int, int)>();
        var fullScreenChanges = new List<bool>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        fixture.Context.Screen.WindowSizeRequested += (w, h) => windows.Add((w, h));
        fixture.Context.Screen.FullScreenChanged += fullScreenChanges.Add;

        Screen.SetResolution(1280, 720, false);
        // Only this call changes the full-screen state; the earlier false matched the current
        // state and was not reported.
        Screen.SetResolution(1080, 1920, true);

        Assert.Empty(sizes);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
        Assert.Equal([(1280, 720), (1080, 1920)], windows);
        Assert.Equal([true], fullScreenChanges);
        Assert.True(Screen.fullScreen);
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetResolution(0, 720, false));
    }

    [Fact]
    public void QualityLevelsStepWithinTheirRange()
    {
        Assert.Equal(Quality.names.Count - 1, Quality.level);

        Quality.IncreaseLevel();
        Assert.Equal(Quality.names.Count - 1, Quality.level);

        // Two steps more than there are levels, so the loop reaches 0 and then tries to go below
        // it.
        for (var i = 0; i < Quality.names.Count + 2; i++)
        {
            Quality.DecreaseLevel();
        }

        Assert.Equal(0, Quality.level);
        Quality.level = 99;
        Assert.Equal(Quality.names.Count - 1, Quality.level);
    }
}
