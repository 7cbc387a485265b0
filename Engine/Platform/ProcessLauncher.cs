using System.Diagnostics;

namespace Engine;

/// <summary>
/// Starts operating-system programs by file name, never through a shell: an argument is never
/// expanded, redirected or run as a command.
/// </summary>
public static class ProcessLauncher
{
    /// <summary>
    /// Starts the program with a separate argument list; with <paramref name="waitForExit"/> waits on
    /// the calling thread and returns the exit code, otherwise returns null at once. A program that
    /// cannot be started throws.
    /// </summary>
    public static int? Run(string fileName, IEnumerable<string> arguments, string? workingDirectory = null, bool waitForExit = false)
    {
        var startInfo = StartInfo(fileName, workingDirectory);
        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        return Start(startInfo, waitForExit, exited: null);
    }

    /// <summary>
    /// Starts the program with one argument text, split by .NET's standard command-line rules
    /// (quotes group, nothing else is special). With <paramref name="exited"/> the call returns at
    /// once and a background thread waits for the end; the callback then runs once, with the exit
    /// code, on the main thread of the current engine context (posted to its next frame). Without
    /// it, <paramref name="waitForExit"/> waits on the calling thread and returns the exit code. A
    /// program that cannot be started throws.
    /// </summary>
    public static int? Run(string fileName, string argumentText, string? workingDirectory = null, bool waitForExit = false, Action<int>? exited = null)
    {
        var startInfo = StartInfo(fileName, workingDirectory);
        startInfo.Arguments = argumentText ?? string.Empty;
        return Start(startInfo, waitForExit, exited);
    }

    private static ProcessStartInfo StartInfo(string fileName, string? workingDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var startInfo = new ProcessStartInfo(fileName) { UseShellExecute = false };
        if (!string.IsNullOrEmpty(workingDirectory))
        {
            startInfo.WorkingDirectory = workingDirectory;
        }

        return startInfo;
    }

    private static int? Start(ProcessStartInfo startInfo, bool waitForExit, Action<int>? exited)
    {
        var process = Process.Start(startInfo)
            ?? throw new InvalidOperationException($"The program {startInfo.FileName} did not start.");
        if (exited is not null)
        {
            WaitInBackground(process, exited, EngineContext.Current);
            return null;
        }

        using (process)
        {
            if (!waitForExit)
            {
                return null;
            }

            process.WaitForExit();
            return process.ExitCode;
        }
    }

    /// <summary>
    /// The waiter owns the process handle. It catches everything, because an exception left on a
    /// worker thread ends the whole program; the failure is logged on the main thread instead.
    /// </summary>
    private static void WaitInBackground(Process process, Action<int> exited, EngineContext context)
    {
        var waiter = new Thread(() =>
        {
            try
            {
                process.WaitForExit();
                var exitCode = process.ExitCode;
                context.PostToMainThread(() => exited(exitCode));
            }
            catch (Exception exception)
            {
                context.PostToMainThread(() => Log.Error($"Waiting for the program {process.StartInfo.FileName} to end failed: {exception.Message}"));
            }
            finally
            {
                process.Dispose();
            }
        })
        {
            IsBackground = true,
            Name = "Process exit waiter",
        };
        waiter.Start();
    }
}
