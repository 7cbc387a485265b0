using Desktop;
using Tarn.Samples.Checks;

namespace Tarn.Samples;

/// <summary>
/// The samples program. <c>--check NAME</c> starts that window check; every other option is the
/// desktop host's. Without <c>--check</c> it lists the checks.
/// </summary>
public static class Program
{
    private const string CheckOption = "--check";

    public static int Main(string[] args)
    {
        var rest = new List<string>(args);
        var at = rest.IndexOf(CheckOption);
        if (at < 0)
        {
            Console.WriteLine(CheckList.Describe());
            return 0;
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
