/*
 * Runs small system programs through ProcessLauncher.Run and checks both ways to learn an exit
 * code: a callback run inside a host frame, and a blocking wait that returns it.
 */
namespace Engine.Tests.Platform;

public sealed class ProcessLauncherTests : HostFixture
{
    [Fact]
    public void AnExitCallbackWaitsForTheProgramThenRunsInAFrameWithTheExitCode()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var exitCodes = new List<int>();
        Assert.Null(ProcessLauncher.Run("false", "ignored \"quoted text\"", exited: exitCodes.Add));

        // The waiter posts to the main thread; nothing runs until a frame drains the inbox.
        Thread.Sleep(200);
        Assert.Empty(exitCodes);
        // The program ends at no fixed time, so frames are stepped for up to 500 tries until a
        // code arrives.
        for (var tries = 0; tries < 500 && exitCodes.Count == 0; tries++)
        {
            Host.Step();
            Thread.Sleep(10);
        }

        // Two extra frames would expose a repeated callback, because the list must hold exactly
        // one entry.
        Host.StepFrames(2);
        Assert.Equal([1], exitCodes);
    }

    [Fact]
    public void WaitingOnTheCallingThreadGivesTheExitCode_AMissingProgramThrows()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Assert.Equal(0, ProcessLauncher.Run("true", "a b", waitForExit: true));
        Assert.ThrowsAny<System.ComponentModel.Win32Exception>(() => ProcessLauncher.Run("tarn-no-such-program", ""));
    }
}
