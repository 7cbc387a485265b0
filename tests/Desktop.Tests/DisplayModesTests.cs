/*
 * Checks how raw SDL display modes turn into the list of resolutions, with one mixed input and its
 * exact ordered result.
 */
using Desktop.Platform;
using Engine;

namespace Desktop.Tests;

public sealed class DisplayModesTests
{
    private static Sdl.DisplayMode Mode(int width, int height, int rate) => new() { Width = width, Height = height, RefreshRate = rate };

    [Fact]
    public void TheDisplaysModesBecomeDistinctResolutionsSmallestFirst()
    {
        // The zero rate becomes the default 60, the 0 x 0 mode is dropped and the repeated 1920 x
        // 1080 at 60 is kept once.
        var modes = new[] { Mode(1920, 1080, 144), Mode(1280, 720, 0), Mode(1920, 1080, 60), Mode(0, 0, 60), Mode(1920, 1080, 60), Mode(1280, 1024, 75) };

        var resolutions = DisplayModes.Resolutions(modes, defaultRate: 60);

        Assert.Equal(
            new[] { new Resolution(1280, 720, 60), new Resolution(1280, 1024, 75), new Resolution(1920, 1080, 60), new Resolution(1920, 1080, 144) },
            resolutions);
    }
}
