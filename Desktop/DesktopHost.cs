using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

/// <summary>
/// The desktop host's public entry: runs a program in one window on the host options of its command
/// line. Every option works the same for every program; an unknown or malformed one ends the run
/// with exit code 2 before a window opens.
/// </summary>
public static class DesktopHost
{
    public const int Failed = 1;
    public const int BadOptions = 2;

    public static int Run(string[] args, HostedProgram program)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(HostOptions.UsageOf(program.CommandName));
            return BadOptions;
        }

        var context = EngineContext.Current;
        context.LogSinks.Add(new ConsoleLogSink());
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            using var termination = QuitOnTermination(context);
            HandProgramTo(context, program);
            EngineSetup.Configure(context, options, program);
            using var game = new TarnGame(context, options with { Scene = options.Scene ?? program.FirstScene });
            game.Run();
            return game.ScreenshotFailed || (options.Frames is not null && game.FirstSceneFailed) ? Failed : 0;
        }
        catch (Exception e)
        {
            Log.Error($"The host stopped: {e}");
            return Failed;
        }
    }

    /// <summary>Names the product and registers the program's types; the engine itself names neither.</summary>
    private static void HandProgramTo(EngineContext context, HostedProgram program)
    {
        var application = context.Application;
        application.ProductName = program.ProductName;
        application.CompanyName = program.CompanyName;
        application.Identifier = program.Identifier;
        TypeRegistry.AddProgramAssemblies(program.Assemblies);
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
