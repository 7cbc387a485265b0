/*
 * Checks that the static Application, Clock and Clipboard facades and the ApplicationServices of
 * the active context stay in step. Each test gets a new PlatformFixture, whose constructor
 * activates a fresh context with a temporary data folder. Tests inject a value or event on one
 * side and observe it on the other. The last ones start real processes and check how arguments and
 * exit codes are passed.
 */
using System.Text;

namespace Engine.Tests.Platform;

/// <summary>
/// Activating a context changes state that the static facades read. xUnit runs classes in one
/// collection one after another, which keeps them from replacing each other's context.
/// </summary>
[Collection("Engine")]
public sealed class ApplicationServicesTests : IDisposable
{
    private readonly PlatformFixture fixture = new();

    private ApplicationServices Services => fixture.Context.Application;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void PersistentFolderIsCreatedOnFirstUse()
    {
        var folder = Path.Combine(fixture.Folder, "nested", "data");
        Services.PersistentDataPath = folder;
        // Setting the path creates nothing; reading it through the facade does.
        Assert.False(Directory.Exists(folder));

        Assert.Equal(folder, Application.persistentDataPath);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void AQuitIsConsumedOnceHoweverOftenItIsAsked()
    {
        Assert.False(Services.ConsumeQuitRequest());

        Application.Quit();
        Application.Quit();

        // Consuming clears the pending request but not QuitRequested. Two Quit calls therefore
        // yield one true from ConsumeQuitRequest, then false, while QuitRequested stays true.
        Assert.True(Services.QuitRequested);
        Assert.True(Services.ConsumeQuitRequest());
        Assert.False(Services.ConsumeQuitRequest());
        Assert.True(Services.QuitRequested);
    }

    [Fact]
    public void PauseAndFocusNoticesFollowRealChangesAndSurviveAThrowingListener()
    {
        var heard = new List<string>();
        // The throwing listener is registered first, so the later one is heard only if each
        // listener's failure is contained.
        Services.PauseChanged += _ => throw new InvalidOperationException("listener broke");
        Services.PauseChanged += paused => heard.Add($"pause {paused}");
        Services.FocusChanged += focused => heard.Add($"focus {focused}");

        // Focus is already true at the start, so this raises no notice; neither does the second
        // SetPaused(true).
        Services.SetFocused(true);
        Services.SetFocused(false);
        Services.SetPaused(true);
        Services.SetPaused(true);
        Services.SetPaused(false);

        Assert.Equal(["focus False", "pause True", "pause False"], heard);
        // Pause really changed twice, on and off, so the broken listener is logged twice.
        Assert.Equal(2, fixture.Log.Errors.Count(e => e.Contains("listener broke")));
        Assert.False(Application.isFocused);
    }

    [Fact]
    public void FakeLowMemoryReachesFacadeListeners()
    {
        var notices = 0;
        void OnLowMemory() => notices++;
        Application.lowMemory += OnLowMemory;

        Services.FakeLowMemory();
        // After unsubscribing, the second notice must not be counted, which leaves the total at 1.
        Application.lowMemory -= OnLowMemory;
        Services.FakeLowMemory();

        Assert.Equal(1, notices);
    }

    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.IPhonePlayer, true)]
    [InlineData(PlatformKind.WindowsPlayer, false)]
    [InlineData(PlatformKind.LinuxPlayer, false)]
    [InlineData(PlatformKind.WindowsEditor, false)]
    public void MobileFollowsTheInjectedPlatform(PlatformKind platform, bool mobile)
    {
        Services.Platform = platform;

        Assert.Equal(platform, Application.platform);
        Assert.Equal(mobile, Application.isMobile);
    }

    [Fact]
    public void InjectedLanguageReachabilityAndClockReachTheFacades()
    {
        var now = new DateTime(2024, 2, 29, 21, 0, 0);
        Services.SystemLanguage = SystemLanguage.ChineseSimplified;
        // Reachability and the clock are given as functions, so the facades ask for the value when
        // they are read.
        Services.ReachabilitySource = () => NetworkReachability.NotReachable;
        fixture.Context.Clock.Source = () => now;

        Assert.Equal(SystemLanguage.ChineseSimplified, Application.systemLanguage);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.Equal(now, Clock.Now);
        Assert.Equal(DayOfWeek.Thursday, Clock.Now.DayOfWeek);
    }

    [Fact]
    public void ClipboardUsesThePluggedBackend()
    {
        Clipboard.text = "复制的文字";
        Assert.Equal("复制的文字", Services.Clipboard.Text);

        // Replacing the backend takes effect at once, and the facade reads the new one's text.
        Services.Clipboard = new MemoryClipboard { Text = "from the desktop" };
        Assert.Equal("from the desktop", Clipboard.text);
    }

    [Fact]
    public void LegacyCodePagesAreAvailable()
    {
        // .NET does not offer these code pages until a provider is registered, so the lookups
        // throw if that has not happened.
        var gbk = Encoding.GetEncoding("GBK");
        var gb2312 = Encoding.GetEncoding("gb2312");

        Assert.Equal("中文", gbk.GetString(gbk.GetBytes("中文")));
        Assert.Equal(new byte[] { 0xD6, 0xD0 }, gb2312.GetBytes("中"));
    }

    [Fact]
    public void ProcessArgumentsReachTheProgramWithoutAShell()
    {
        // The command used below is a Unix one, so on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A shell would split this at the semicolon, run the inner command and expand the star.
        // Passed as a single argument, it creates one file with exactly this name.
        var oddName = "a; touch injected $(touch expanded) *";
        var exitCode = Application.StartProcess("touch", [oddName], fixture.Folder, waitForExit: true);

        Assert.Equal(0, exitCode);
        Assert.Equal([oddName], Directory.GetFiles(fixture.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AProcessThatExitsWithAnErrorReportsItsCode()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Assert.Equal(1, Application.StartProcess("false", [], waitForExit: true));
        // Without waiting there is no exit code yet, so the result is null.
        Assert.Null(Application.StartProcess("true", []));
    }
}
