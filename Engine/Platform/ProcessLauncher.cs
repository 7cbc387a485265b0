using System.Diagnostics;

namespace Engine;

/// <summary>
/// Starts operating-system programs by file name with a separate argument list. There is no shell
/// in between, so an argument is never split, expanded or run as a command.
/// </summary>
public static class ProcessLauncher
{
    /// <summary>
    /// Starts the program; with <paramref name="waitForExit"/> waits on the calling thread and returns
    /// the exit code, otherwise returns null at once. A program that cannot be started throws.
    /// </summary>
    public static int? Run(string fileName, IEnumerable<string> arguments, string? workingDirectory = null, bool waitForExit = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var startInfo = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        if (!string.IsNullOrEmpty(workingDirectory))
        {
            startInfo.WorkingDirectory = workingDirectory;
        }

        using var process = Process.Start(startInfo)
            ?? throw new InvalidOperationException($"The program {fileName} did not start.");
        if (!waitForExit)
        {
            return null;
        }

        process.WaitForExit();
        return process.ExitCode;
    }
}
