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

    /// <summary>The game's host built in the same configuration as this test assembly.</summary>
    public static string HostAssembly => ProgramAssembly(Game);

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

    /// <summary>The content the host is built with, for a copy of the host that lacks part of it.</summary>
    public static string BuiltResources => Path.Combine(Path.GetDirectoryName(HostAssembly)!, "Resources");

    /// <summary>
    /// A copy of the built host in <paramref name="folder"/> without the shipped resources
    /// <paramref name="leftOut"/> names ("Fonts", say); the host reads its built-in resources beside
    /// its own assembly, so this is how a test takes them away. The host's own files are copied (the
    /// runtime finds the folder through them), the rest are links; run it with
    /// <c>--content</c> <see cref="BuiltResources"/>, as content is not read through links.
    /// </summary>
    public static string HostWithout(string folder, string leftOut)
    {
        var built = Path.GetDirectoryName(HostAssembly)!;
        var hostName = Path.GetFileNameWithoutExtension(HostAssembly);
        foreach (var entry in Directory.EnumerateFileSystemEntries(built))
        {
            var name = Path.GetFileName(entry);
            if (name.StartsWith(hostName + ".", StringComparison.Ordinal))
                File.Copy(entry, Path.Combine(folder, name));
            else if (name != "Resources")
                File.CreateSymbolicLink(Path.Combine(folder, name), entry);
        }

        var resources = Directory.CreateDirectory(Path.Combine(folder, "Resources")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(built, "Resources")))
        {
            if (Path.GetFileName(entry) != leftOut)
                File.CreateSymbolicLink(Path.Combine(resources, Path.GetFileName(entry)), entry);
        }

        return Path.Combine(folder, Path.GetFileName(HostAssembly));
    }

    /// <summary>
    /// A copy of the built content in <paramref name="folder"/> without its top-level entry
    /// <paramref name="leftOut"/>, for <c>--content</c> beside <see cref="HostWithout"/>: once the game
    /// has chosen its language it takes the fonts of its language from the content, so a run without
    /// fonts leaves them out there too.
    /// </summary>
    public static string BuiltResourcesWithout(string folder, string leftOut)
    {
        foreach (var file in Directory.EnumerateFiles(BuiltResources, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(BuiltResources, file);
            if (relative.Split(Path.DirectorySeparatorChar)[0] == leftOut)
                continue;
            var copy = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    /// <summary>Runs the host; <paramref name="whileRunning"/> acts on the live process before the wait for its exit.</summary>
    public static Task<Result> RunAsync(string[] arguments, Func<Process, Task>? whileRunning) => RunAsync(HostAssembly, arguments, whileRunning);

    /// <summary>Runs the built program <paramref name="program"/> (<see cref="Game"/> or <see cref="Samples"/>).</summary>
    public static Task<Result> RunProgramAsync(string program, string[] arguments, Func<Process, Task>? whileRunning = null) =>
        RunAsync(ProgramAssembly(program), arguments, whileRunning);

    /// <summary>Runs the host assembly at <paramref name="assembly"/>, a copy of the built one.</summary>
    public static async Task<Result> RunAsync(string assembly, string[] arguments, Func<Process, Task>? whileRunning)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add(assembly);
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
