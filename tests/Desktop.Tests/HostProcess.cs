using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Desktop.Tests;

/// <summary>
/// Starts a built program of the desktop host (the game's host itself, or the samples) as its own
/// process and waits for it, killing it on time-out.
/// </summary>
internal static class HostProcess
{
    public const string Game = "Desktop";
    public const string Samples = "Samples";

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The program (its project and assembly name) built in the same configuration as this test assembly.</summary>
    public static string ProgramAssembly(string program)
    {
        var configuration = typeof(HostProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var path = Path.Combine(RepositoryRoot(), program, "bin", configuration, "net10.0", program + ".dll");
        Assert.True(File.Exists(path), $"The program {program} is not built: {path} is missing.");
        return path;
    }

    /// <summary>Fails at once, instead of waiting for a window that cannot open, when there is no display.</summary>
    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("No display: DISPLAY is not set. Run the tests under a display, for example `xvfb-run -a dotnet test`.");
    }

    public static Task<Result> RunAsync(params string[] arguments) => RunAsync(arguments, whileRunning: null);

    public static Task<Result> RunAsync(string[] arguments, Func<Process, Task>? whileRunning) => RunProgramAsync(Game, arguments, whileRunning);

    /// <summary>Runs the program; <paramref name="whileRunning"/> acts on the live process before the wait for its exit.</summary>
    public static async Task<Result> RunProgramAsync(string program, string[] arguments, Func<Process, Task>? whileRunning = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add(ProgramAssembly(program));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeLimit);
        try
        {
            if (whileRunning is not null)
                await whileRunning(process);
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            Assert.Fail($"The host did not quit within {TimeLimit.TotalSeconds} s.\n{await output}\n{await errors}");
        }
        return new Result(process.ExitCode, await output, await errors);
    }

    /// <summary>Sends SIGTERM, as a service manager or `kill` does when it stops the game.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarn.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No Tarn.sln above {AppContext.BaseDirectory}.");
    }
}
