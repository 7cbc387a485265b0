using System.Globalization;
using Desktop.Input;

namespace Desktop;

/// <summary>What the command line asks of the host. With no option the game just runs.</summary>
public sealed record HostOptions
{
    public const int DefaultScreenWidth = 1920;
    public const int DefaultScreenHeight = 1080;
    private const int MaxScreenSide = 8192;
    private const int MinScreenSide = 16;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as PNG before quitting; null writes none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The persistent data folder; null keeps the per-user folder of the product.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content root instead of the resources beside the executable; null keeps those.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The scene to start in instead of the first scene of the project settings; null starts there.</summary>
    public string? Scene { get; init; }

    public int ScreenWidth { get; init; } = DefaultScreenWidth;

    public int ScreenHeight { get; init; } = DefaultScreenHeight;

    public bool FullScreen { get; init; }

    /// <summary>The script file of <c>--input</c>; null plays no script.</summary>
    public string? InputPath { get; init; }

    /// <summary>The steps of the <c>--input</c> script, read and checked with the options; null without one.</summary>
    internal IReadOnlyList<InputStep>? InputScript { get; init; }

    /// <summary>The usage line of a program run on the host.</summary>
    public static string UsageOf(string command) =>
        $"usage: {command} [--frames N] [--screenshot PATH] [--data-dir PATH] [--content DIR] [--scene NAME] [--screen WxH] [--fullscreen] [--input FILE]";

    /// <summary>Reads the options; anything unknown or malformed is a <see cref="HostOptionsException"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            options = name switch
            {
                "--frames" => options with { Frames = ParseFrames(ValueOf(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = ParsePath(name, ValueOf(args, ref i)) },
                "--data-dir" => options with { DataDirectory = ParsePath(name, ValueOf(args, ref i)) },
                "--content" => options with { ContentDirectory = ParseFolder(name, ValueOf(args, ref i)) },
                "--scene" => options with { Scene = ValueOf(args, ref i) },
                "--screen" => ParseScreen(options, ValueOf(args, ref i)),
                "--fullscreen" => options with { FullScreen = true },
                "--input" => options with { InputPath = ParsePath(name, ValueOf(args, ref i)) },
                _ => throw new HostOptionsException($"unknown option '{name}'"),
            };
        }
        return options.InputPath is { } script
            ? options with { InputScript = Input.InputScript.Load(script, options.ScreenshotPath) }
            : options;
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new HostOptionsException($"option '{name}' needs a value");
        return args[++i];
    }

    private static int ParseFrames(string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            throw new HostOptionsException($"--frames wants a whole number of at least 1, not '{value}'");
        return frames;
    }

    private static string ParsePath(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new HostOptionsException($"option '{name}' needs a path");
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new HostOptionsException($"option '{name}': '{value}' is not a usable path");
        }
    }

    private static string ParseFolder(string name, string value)
    {
        var path = ParsePath(name, value);
        if (!Directory.Exists(path))
            throw new HostOptionsException($"option '{name}': the folder '{value}' does not exist");
        return path;
    }

    private static HostOptions ParseScreen(HostOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height))
            throw new HostOptionsException(
                $"--screen wants WIDTHxHEIGHT in pixels, each {MinScreenSide} to {MaxScreenSide} (for example 1920x1080), not '{value}'");
        return options with { ScreenWidth = width, ScreenHeight = height };
    }

    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MinScreenSide and <= MaxScreenSide;
}
