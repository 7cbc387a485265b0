/*
 * Checks the screen, device and DPI helpers against a headless engine host. The helpers are static
 * and get no host as an argument, so a test must create the host and set its values before calling
 * them. Sharing the "Engine" collection keeps xUnit from running these tests in parallel with
 * others in it.
 */
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnUtilsTests
{
    /// <summary>
    /// The last two rows pin the limit: 1860 by 1000 (1.86) is not full, 1861 by 1000 is.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(1080, 2340, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1860, 1000, false)]
    [InlineData(1861, 1000, true)]
    public void AFullDisplayIsTallerThanTheRatioInEitherOrientation(int width, int height, bool expected)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(expected, TarnUtils.IsFullDisplay());
    }

    [Theory]
    [InlineData("iPhone10,3", true)]
    [InlineData("iPhone10,6", true)]
    [InlineData("iPhone10,4", false)]
    [InlineData("n/a", false)]
    public void ANotchedPhoneIsKnownByItsDeviceModel(string model, bool expected)
    {
        using var host = new HeadlessHost();
        host.Context.SystemInfo.DeviceModel = model;

        Assert.Equal(expected, TarnUtils.IsIPhoneX());
    }

    /// <summary>
    /// At 192 dpi, 40 becomes 40 * 96 / 192 = 20, and an odd 21 rises to 22. With a dpi of 0 the
    /// platform decides: Windows acts as 96 dpi, Android as 160, so 160 gives 96.
    /// </summary>
    [Theory]
    [InlineData(96f, PlatformKind.LinuxPlayer, 20f, 20)]
    [InlineData(96f, PlatformKind.LinuxPlayer, 21f, 22)]
    [InlineData(192f, PlatformKind.LinuxPlayer, 40f, 20)]
    [InlineData(0f, PlatformKind.WindowsPlayer, 21f, 22)]
    [InlineData(0f, PlatformKind.Android, 160f, 96)]
    public void AdjustByDpiScalesTo96DotsAndMakesTheHeightEven(float dpi, PlatformKind platform, float height, int expected)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = platform });
        host.Context.Screen.Dpi = dpi;

        Assert.Equal(expected, TarnMath.AdjustByDPI(height));
    }
}
