using Engine;

namespace Desktop;

public static class Program
{
    private const int Failed = 1;
    private const int BadOptions = 2;

    public static int Main(string[] args)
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
            EngineSetup.Configure(context, options);
            using var game = new TarnGame(context, options);
            game.Run();
            return game.ScreenshotFailed ? Failed : 0;
        }
        catch (Exception e)
        {
            Log.Error($"The host stopped: {e}");
            return Failed;
        }
    }
}
