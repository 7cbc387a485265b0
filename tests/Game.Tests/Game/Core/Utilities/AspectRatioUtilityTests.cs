/*
 * Checks how a screen size is sorted into a ratio class, by direct calls to Classify and through
 * the class kept for a running host. Portrait sizes give the class of their landscape form, and a
 * size without a key of its own goes to the nearest one.
 */
using Game.Tests.Support;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Utilities;

public class AspectRatioUtilityTests
{
    [Theory]
    [InlineData(1920, 1080, EAspectRatio.Ratio16x9)]
    [InlineData(1080, 1920, EAspectRatio.Ratio16x9)]
    [InlineData(2340, 1080, EAspectRatio.Ratio16x10)]
    [InlineData(1024, 768, EAspectRatio.Ratio4x3)]
    [InlineData(2560, 1600, EAspectRatio.Ratio16x9)] // 160: nearest 177
    [InlineData(2400, 1080, EAspectRatio.Ratio16x10)] // 222: nearest 216
    [InlineData(1000, 1000, EAspectRatio.Ratio4x3)] // 100: nearest 133
    [InlineData(1550, 1000, EAspectRatio.Ratio16x9)] // 155: as near 133 as 177; the map's first wins
    [InlineData(0, 1080, EAspectRatio.None)]
    public void TheScreenGoesToItsClass_OrToTheClassOfTheNearestKey(int width, int height, EAspectRatio expected)
    {
        Assert.Equal(expected, AspectRatioUtility.Classify(width, height));
    }

    [Fact]
    public void TheClassIsTheScreensOfTheRun_KeptOnceRead()
    {
        using (new GameHost(2340, 1080))
        {
            Assert.Equal(EAspectRatio.Ratio16x10, AspectRatioUtility.Ration);
        }

        // The second host reads its own 1024 x 768 screen instead of the first host's class, and
        // the later resize leaves that class alone.
        using var game = new GameHost(1024, 768);
        Assert.Equal(EAspectRatio.Ratio4x3, AspectRatioUtility.Ration);
        game.Host.Context.Screen.SetSize(1920, 1080);
        Assert.Equal(EAspectRatio.Ratio4x3, AspectRatioUtility.Ration);
    }
}
