namespace Engine.Tests.Platform;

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
        var fullScreenChanges = new List<bool>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        fixture.Context.Screen.FullScreenChanged += fullScreenChanges.Add;

        Screen.SetResolution(1920, 1080, false);
        Screen.SetResolution(1080, 1920, true);
        fixture.Context.Screen.SetSize(1080, 1920);

        Assert.Equal([(1080, 1920)], sizes);
        Assert.Equal([true], fullScreenChanges);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.True(Screen.fullScreen);
    }

    [Fact]
    public void QualityLevelsStepWithinTheirRange()
    {
        Assert.Equal(Quality.names.Count - 1, Quality.level);

        Quality.IncreaseLevel();
        Assert.Equal(Quality.names.Count - 1, Quality.level);

        for (var i = 0; i < Quality.names.Count + 2; i++)
        {
            Quality.DecreaseLevel();
        }

        Assert.Equal(0, Quality.level);
        Quality.level = 99;
        Assert.Equal(Quality.names.Count - 1, Quality.level);
    }
}
