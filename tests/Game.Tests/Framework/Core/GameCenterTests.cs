/*
 * Checks GameCenter against a headless engine: pausing and resuming the time scale, applying
 * settings at creation, reacting to low memory and resetting the speed. The engine state it reads
 * and writes (Time, Application, Screen, Resources) is static, so the host field is built first
 * and disposed after each test. MakeCenter registers default settings, creates the center and
 * hooks the pause and resume events into the shared events list, which the theory then counts.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core;

public class GameCenterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pauses do not nest. With scale 1, two pauses raise one pause event and one resume restores
    /// 1. With scale 0.5, a resume without a pause raises nothing and leaves 0.5 alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, 1, 1f, 1, 1)]
    [InlineData(0.5f, 1, 1, 0.5f, 1, 1)]
    [InlineData(0.5f, 0, 1, 0.5f, 0, 0)]
    [InlineData(2f, 1, 0, 0f, 1, 0)]
    [InlineData(2f, 1, 2, 2f, 1, 1)]
    public void PauseHoldsTheTimeScaleAtZeroAndResumeRestoresItOnce(
        float scale, int pauses, int resumes, float expectedScale, int pauseEvents, int resumeEvents)
    {
        var center = MakeCenter();
        Time.timeScale = scale;

        for (var i = 0; i < pauses; i++)
        {
            center.PauseGame();
        }

        for (var i = 0; i < resumes; i++)
        {
            center.ResumeGame();
        }

        Assert.Equal(expectedScale, Time.timeScale);
        Assert.Equal(pauseEvents, events.Count(e => e == EventName.GAME_PAUSE));
        Assert.Equal(resumeEvents, events.Count(e => e == EventName.GAME_RESUME));
        // One resume ends any number of pauses, so a single resume is enough to expect false here.
        Assert.Equal(pauses > 0 && resumes == 0, center.IsGamePause);
    }

    [Theory]
    [InlineData(false, true, SleepTimeout.NeverSleep)]
    [InlineData(true, false, SleepTimeout.SystemSetting)]
    public void CreationAppliesTheGameSettings(bool runInBackground, bool neverSleep, int sleepTimeout)
    {
        var setting = new TarnSetting();
        setting.gameSetting.runInBackground = runInBackground;
        setting.gameSetting.neverSleep = neverSleep;
        Resources.Register("TarnSetting", setting);

        var center = GameCenter.Create();

        Assert.Equal(runInBackground, Application.runInBackground);
        Assert.Equal(neverSleep, center.NeverSleep);
        Assert.Equal(sleepTimeout, Screen.sleepTimeout);
    }

    [Fact]
    public void WithoutTheSettingsAssetCreationFallsBackToTheDefaults()
    {
        // An empty provider leaves the settings lookup with nothing to find.
        host.Context.UseContent(new MemoryContentProvider());
        // Both engine values start opposite to the expected defaults, so values merely left in
        // place would not match.
        Application.runInBackground = true;
        Screen.sleepTimeout = SleepTimeout.SystemSetting;

        var center = GameCenter.Create();

        Assert.False(center.RunInBackground);
        Assert.True(center.NeverSleep);
        Assert.Contains("项目未设置TarnSetting", host.Log.Errors);
    }

    [Fact]
    public void LowMemoryRaisesTheEventBetweenTheLogLinesAndBeforeUnloading()
    {
        var order = new List<string>();
        // The sink and both handlers write to one list, which makes their relative order visible.
        // The sink is added before the center is made, so anything creation logs would also show
        // up in the comparison.
        host.Context.LogSinks.Add(new RecordingSink(order));
        var center = MakeCenter();
        center.AddListener(EventName.LOW_MEMORY, () => order.Add("event"));
        host.Context.ResourceStore.UnusedAssetsUnloaded += () => order.Add("unload");

        host.FakeLowMemory();

        Assert.Equal(["内存不足，正在清理内存...", "event", "unload", "清理内存完毕."], order);
    }

    [Fact]
    public void ResetGameSpeedReturnsToOne()
    {
        var center = MakeCenter();
        center.GameSpeed = 0.25f;

        center.ResetGameSpeed();

        Assert.Equal(1f, Time.timeScale);
    }

    private GameCenter MakeCenter()
    {
        Resources.Register("TarnSetting", new TarnSetting());
        var center = GameCenter.Create();
        foreach (var name in new[] { EventName.GAME_PAUSE, EventName.GAME_RESUME })
        {
            center.AddListener(name, () => events.Add(name));
        }

        return center;
    }

    private sealed class RecordingSink(List<string> order) : ILogSink
    {
        public void Write(LogLevel level, string message) => order.Add(message);
    }
}
