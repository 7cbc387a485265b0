using Desktop;
using Tarn.Samples.Checks;

namespace Tarn.Samples;

/// <summary>
/// The samples program. Without <c>--check</c> it opens the window on the sample launcher;
/// <c>--check NAME</c> starts that window check instead. Every other option is the desktop host's.
/// </summary>
public static class Program
{
    private const string CheckOption = "--check";

    /// <summary>The scene the program starts in without <c>--check</c>.</summary>
    public const string LauncherScene = "SampleLauncher";

    public static int Main(string[] args)
    {
        var rest = new List<string>(args);
        var at = rest.IndexOf(CheckOption);
        if (at < 0)
        {
            return DesktopHost.Run([.. rest], SamplesProgram.StartingIn(LauncherScene));
        }

        if (at + 1 >= rest.Count || rest[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return BadCheck($"option '{CheckOption}' needs a value");
        }

        var name = rest[at + 1];
        if (!CheckList.TryGetScene(name, out var scene))
        {
            return BadCheck($"unknown check '{name}'");
        }

        rest.RemoveRange(at, 2);
        return DesktopHost.Run([.. rest], SamplesProgram.StartingIn(scene));
    }

    private static int BadCheck(string message)
    {
        Console.Error.WriteLine($"error: {message}");
        Console.Error.WriteLine(CheckList.Describe());
        return DesktopHost.BadOptions;
    }
}
