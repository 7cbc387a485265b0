using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720, 0, 0, 1280, 720)] // same aspect: no bars
    [InlineData(1920, 1080, 1000, 1000, 0, 219, 1000, 562)] // taller window: bars above and below; 562.5 rounds to even
    [InlineData(1920, 1080, 2000, 720, 360, 0, 1280, 720)] // wider window: bars left and right
    [InlineData(800, 600, 1920, 1080, 240, 0, 1440, 1080)]
    public void FitCentresTheLargestAreaOfTheVirtualAspect(int vw, int vh, int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(vw, vh, ww, wh);

        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    public static TheoryData<float, float, float, float> InsidePoints => new()
    {
        // window 2000 x 720 shows a 1920 x 1080 screen at 1280 x 720 from x = 360
        { 360f, 0f, 0f, 1080f }, // top-left corner of the picture is the screen's top edge
        { 360f, 719.5f, 0f, 0.75f }, // near the bottom-left corner
        { 1000f, 360f, 960f, 540f }, // centre
        { 1639f, 0f, 1918.5f, 1080f },
    };

    [Theory]
    [MemberData(nameof(InsidePoints))]
    public void WindowPointsInsideThePictureMapToTheScreenWithYUp(float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(1920, 1080, 2000, 720);

        Assert.True(box.TryWindowToScreen(wx, wy, out var screen));
        Assert.Equal(new Vector2(sx, sy), screen);
    }

    [Theory]
    [InlineData(0f, 360f)] // left bar
    [InlineData(359.9f, 360f)]
    [InlineData(1640f, 360f)] // right bar
    [InlineData(1000f, 720f)] // below the window
    [InlineData(1000f, -1f)]
    public void PointsInTheBarsHitNothing(float wx, float wy)
    {
        var box = Letterbox.Fit(1920, 1080, 2000, 720);

        Assert.False(box.TryWindowToScreen(wx, wy, out _));
    }

    [Fact]
    public void AMinimisedWindowShowsNothingAndHitsNothing()
    {
        var box = Letterbox.Fit(1920, 1080, 0, 0);

        Assert.Equal((0, 0), (box.Width, box.Height));
        Assert.False(box.TryWindowToScreen(0f, 0f, out _));
    }
}
