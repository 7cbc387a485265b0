using System.Reflection;
using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

public static class Program
{
    private const int Failed = 1;
    private const int BadOptions = 2;

    public static int Main(string[] args) => Run(args);

    /// <summary>
    /// Runs the host; a program built on it (the samples) hands in its own assemblies, whose types
    /// its content may then name beside the game's.
    /// </summary>
    public static int Run(string[] args, params Assembly[] programAssemblies)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return BadOptions;
        }

        var context = EngineContext.Current;
        context.LogSinks.Add(new ConsoleLogSink());
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            using var termination = QuitOnTermination(context);
            ProgramIdentity.HandTo(context, programAssemblies);
            EngineSetup.Configure(context, options);
            using var game = new TarnGame(context, options);
            game.Run();
            return game.ScreenshotFailed || (options.Frames is not null && game.FirstSceneFailed) ? Failed : 0;
        }
        catch (Exception e)
        {
            Log.Error($"The host stopped: {e}");
            return Failed;
        }
    }

    /// <summary>
    /// SIGTERM and Ctrl+C become an ordinary quit request, carried out by the next frame, so the quit
    /// notices reach every component (and the save stores flush) before the process ends.
    /// </summary>
    private static IDisposable QuitOnTermination(EngineContext context)
    {
        void RequestQuit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            context.PostToMainThread(() => context.Application.Quit());
        }

        return new SignalRegistrations(
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit));
    }

    private sealed class SignalRegistrations(params PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
                registration.Dispose();
        }
    }
}
