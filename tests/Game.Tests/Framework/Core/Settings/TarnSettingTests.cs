/*
 * Checks how the build time is read and the version stamped, with the host clock fixed so that
 * "now" is a known value.
 */
using Engine;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core.Settings;

public class TarnSettingTests : IDisposable
{
    private static readonly DateTime Today = new(2024, 1, 31, 9, 30, 0);
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ClockStart = Today });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("", false)]
    [InlineData("not a date", true)]
    public void BuildDateTimeFallsBackToNow(string buildTime, bool logsError)
    {
        var setting = new TarnSetting { buildTime = buildTime };

        // No frame is stepped, so the clock still stands at its start value.
        Assert.Equal(Today, setting.BuildDateTime);
        // Unreadable text logs one error, while an empty string falls back silently; the next
        // check rules out any other log line.
        Assert.Equal(logsError ? 1 : 0, host.Log.Errors.Count(e => e.StartsWith("发布时间解析错误:")));
        Assert.Equal(logsError ? 1 : 0, host.Log.Lines.Count);
    }

    [Fact]
    public void BuildDateTimeReadsADateInTheDeviceCulture()
    {
        var built = new DateTime(2023, 12, 24, 18, 5, 0);
        var setting = new TarnSetting { buildTime = built.ToString(System.Globalization.CultureInfo.CurrentCulture) };

        Assert.Equal(built, setting.BuildDateTime);
    }

    [Fact]
    public void SetVersionInfoStampsToday()
    {
        var setting = new TarnSetting();

        setting.SetVersionInfo();

        // The month is padded to two digits: 31 January 2024 gives 20240131.
        Assert.Equal("V20240131", setting.versionInfo);
    }
}
