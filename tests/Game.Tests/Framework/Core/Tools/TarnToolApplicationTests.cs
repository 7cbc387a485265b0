/*
 * Checks how TarnTool reaches outside the game: opening addresses, running programs, sending
 * messages by object name, the clipboard and quitting. Real programs are started, while opened
 * addresses, log lines and the quit request are read back from the headless host. xUnit builds a
 * new instance for every test case, so each gets its own host and temporary folder, and Dispose
 * removes both.
 */
using System.ComponentModel;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnToolApplicationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-tool-").FullName;

    public TarnToolApplicationTests() => TypeRegistry.Register<MessageProbe>();

    public void Dispose()
    {
        host.Dispose();
        // The deletion is recursive because the touch test leaves files in the folder.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The cases are a file address, a Unix path, a Windows path, a relative path and a script
    /// address. Each must open nothing and leave exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("docs/readme.html")]
    [InlineData("javascript:alert(1)")]
    public void OpenUrlRefusesAnythingButWebAndMailAddresses(string url)
    {
        TarnTool.OpenURL(url);

        Assert.Empty(host.OpenedUrls.Opened);
        Assert.Single(host.Log.Warnings);
    }

    [Fact]
    public void OpenUrlHandsWebAndMailAddressesOn()
    {
        TarnTool.OpenURL("http://example.com/a");
        TarnTool.OpenURL("https://example.com/b");
        TarnTool.OpenURL("mailto:help@example.com");

        Assert.Equal(["http://example.com/a", "https://example.com/b", "mailto:help@example.com"], host.OpenedUrls.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void ShellCharactersInTheArgumentTextReachTheProgramUnchanged()
    {
        // The test runs a Unix program, so on Windows it returns early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // touch creates one file per argument, so the file names reveal how the text was split:
        // quotes group words, while $HOME is not expanded and the bar starts no pipe. The folder
        // is the working directory, which is where the relative names land.
        TarnTool.ProcessCommand("touch", "\"semi;colon\" pipe|bar $HOME \"two words\"", folder);

        // Directory listings have no guaranteed order, hence the sort.
        Assert.Equal(["$HOME", "pipe|bar", "semi;colon", "two words"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(["执行任务命令行：command ===> touch | argument ===> \"semi;colon\" pipe|bar $HOME \"two words\""], host.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message));
    }

    [Fact]
    public void TheExitActionRunsOnceOnTheMainThreadAfterTheProgramEnds()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var calls = new List<(int ExitCode, int Thread)>();
        TarnTool.ProcessCommand("false", "", waitForExit: false, exitAction: code => calls.Add((code, Environment.CurrentManagedThreadId)));

        // The action needs the program to end and the host to step, so the loop alternates a short
        // sleep with a frame. 500 tries of 10 ms cap the sleeping at about five seconds.
        for (var tries = 0; tries < 500 && calls.Count == 0; tries++)
        {
            Thread.Sleep(10);
            host.Step();
        }

        // Extra frames would expose a second call. The single entry must hold exit code 1, which
        // is what false returns, and this test's own thread.
        host.StepFrames(3);
        Assert.Equal([(1, Environment.CurrentManagedThreadId)], calls);
    }

    [Fact]
    public void AProgramThatIsMissingIsLoggedAndThrown()
    {
        // Win32Exception is what Process.Start throws for a program it cannot find. The failure is
        // logged with the program's name as well as passed on to the caller.
        Assert.Throws<Win32Exception>(() => TarnTool.ProcessCommand("tarn-no-such-program", "--help"));

        Assert.Contains("tarn-no-such-program", Assert.Single(host.Log.Errors));
    }

    [Fact]
    public void SendMessageReachesTheActiveObjectOfThatName()
    {
        var target = new SceneObject("Target").AddComponent<MessageProbe>()!;
        new SceneObject("Other").AddComponent<MessageProbe>();

        // Only the first send has both a matching object and a matching handler. The other two
        // must end quietly, with no error logged.
        TarnTool.LumenSendMessage("Target", nameof(MessageProbe.Take), "hello");
        TarnTool.LumenSendMessage("Nobody", nameof(MessageProbe.Take), "lost");
        TarnTool.LumenSendMessage("Target", "NoSuchHandler", "ignored");

        Assert.Equal(["hello"], target.Taken);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void SmallApplicationTools()
    {
        TarnTool.CopyToClipboard("copied");

        Assert.Equal("copied", Clipboard.text);
        Assert.Contains(nameof(SmallApplicationTools), TarnTool.GetCurrentStack());
        Assert.Equal("<null>", TarnTool.GetFuncName(null, "Run"));
        // The name joins the runtime type name and the function with a slash; a null target gives
        // a fixed marker instead of throwing.
        Assert.Equal("String/Trim", TarnTool.GetFuncName("text", "Trim"));
        Assert.Equal("List`1", TarnTool.GetFuncName(new List<int>(), ""));
        TarnTool.Quit();
        Assert.True(host.QuitRequested);
    }
}
