/*
 * Runs the local server from the command line and lets typed lines change its answers while it
 * serves. Options.Parse comes first, and a null from it ends the run before anything is opened.
 * The server is then started, and only after that can ContentCopy write its address into a copy of
 * the content. From there each typed line goes through Commands.Apply, which changes state on the
 * shared server object and returns the text to print.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Unicode;
using System.Text.Json.Nodes;
using Tools.AntiServiceStandIn;

// A stand-in of the anti-addiction web service on 127.0.0.1, for trying the module's online road.
//   dotnet run --project tools/AntiServiceStandIn -- [--port N] [--holiday-mode N] [--content-out DIR [--resources DIR]]
// While it runs, a line on standard input switches an endpoint: "settings slow", "holiday 500",
// "holiday-mode 2", "fixture sparse"; "quit" stops it.

var options = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: AntiServiceStandIn [--port N] [--holiday-mode N] [--content-out DIR [--resources DIR]]");
    return 2;
}

// The constructor already listens, so with port 0 the BaseUrl used below holds the port the system
// picked. Leaving through "quit" disposes the server, which also cancels replies still held in
// slow mode.
using var server = new AntiServiceServer(options.Port) { HolidayMode = options.HolidayMode, Output = Console.WriteLine };
Console.WriteLine($"anti-addiction stand-in on {server.BaseUrl}");
if (options.ContentOut is { } contentOut)
{
    ContentCopy.Write(options.Resources, contentOut, server.BaseUrl);
    Console.WriteLine($"content pointed at the stand-in written to {contentOut}");
}

Console.WriteLine("modes: ok slow 500 garbage empty no-data refused; e.g. \"settings slow\", \"holiday-mode 2\", \"quit\"");
while (Console.ReadLine() is { } line)
{
    if (line.Trim() == "quit")
    {
        return 0;
    }

    // Apply reports bad input as text starting with "?" rather than throwing, so a mistyped line
    // does not end the loop.
    Console.WriteLine(Commands.Apply(server, line));
}

// Standard input closed (run in the background): serve until the process is stopped.
await Task.Delay(Timeout.Infinite);
return 0;

/// <summary>The command line.</summary>
internal sealed record Options(int Port, int HolidayMode, string? ContentOut, string Resources)
{
    /// <summary>
    /// Returns null for an unknown option, a missing value or a number that does not parse; no
    /// arguments at all give the defaults. A repeated option keeps its last value.
    /// </summary>
    public static Options? Parse(string[] args)
    {
        // The default resources path is relative, so it resolves against the current directory.
        var options = new Options(0, 0, null, Path.Combine("Game", "Resources"));
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // NumberStyles.None accepts digits only, so "-1" or " 80" fails the guard and
                // falls to the default case, as does a null value.
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port):
                    options = options with { Port = port };
                    break;
                case "--holiday-mode" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var mode):
                    options = options with { HolidayMode = mode };
                    break;
                case "--content-out" when value is not null:
                    options = options with { ContentOut = value };
                    break;
                case "--resources" when value is not null:
                    options = options with { Resources = value };
                    break;
                default:
                    return null;
            }

            // Steps over the value just used. For "--port 8080 --holiday-mode 2", i goes 0, 2, 4
            // and the loop ends.
            i++;
        }

        return options;
    }
}

/// <summary>Writes a copy of the game's content whose settings asset is online and asks the stand-in.</summary>
internal static class ContentCopy
{
    private const string AssetFile = "AntiSetting.asset.json";

    /// <summary>
    /// Copies the whole tree first and then edits only the copied settings asset, so the source
    /// keeps its own addresses. Files already in the target are overwritten when the source has the
    /// same path, and others stay.
    /// </summary>
    public static void Write(string resources, string target, string baseUrl)
    {
        var source = new DirectoryInfo(resources);
        if (!source.Exists)
        {
            throw new DirectoryNotFoundException($"No content folder at {source.FullName}; give --resources");
        }

        foreach (var file in source.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            // The path below the source is kept: "a/b.json" under resources becomes "a/b.json"
            // under the target.
            var copy = Path.Combine(target, Path.GetRelativePath(source.FullName, file.FullName));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            file.CopyTo(copy, overwrite: true);
        }

        var assetPath = Path.Combine(target, AssetFile);
        // The asset has to sit at the top of the content folder and hold a JSON object; otherwise
        // reading, parsing or AsObject throws.
        var asset = JsonNode.Parse(File.ReadAllText(assetPath))!.AsObject();
        asset["isOfflineMode"] = false;
        asset["isAntiDataUrl"] = baseUrl + AntiServiceServer.SettingsPath;
        asset["querySingleProjectDataPath"] = baseUrl + AntiServiceServer.PublicationPath;
        var form = new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };
        File.WriteAllText(assetPath, asset.ToJsonString(form));
    }
}

/// <summary>The lines typed while the stand-in runs.</summary>
internal static class Commands
{
    /// <summary>
    /// Changes take effect on the next request, because the server looks up modes and fixtures per
    /// request. Words are case-sensitive.
    /// </summary>
    public static string Apply(AntiServiceServer server, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2)
        {
            return "? settings|holiday|privacy|realname|publication MODE, holiday-mode N, fixture full|sparse, quit";
        }

        // A "holiday-mode" or "fixture" line whose guard fails matches nothing here, then finds no
        // path below and ends as unknown.
        switch (words[0])
        {
            case "holiday-mode" when int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var mode):
                server.HolidayMode = mode;
                return $"holiday mode {mode}";
            case "fixture" when words[1] is "full" or "sparse":
                server.SettingsFixture = words[1] == "full" ? Fixtures.FullSettings : Fixtures.SparseSettings;
                return $"settings fixture {words[1]}";
        }

        var path = words[0] switch
        {
            "settings" => AntiServiceServer.SettingsPath,
            "holiday" => AntiServiceServer.HolidayPath,
            "privacy" => AntiServiceServer.PrivacyPath,
            "realname" => AntiServiceServer.RealNamePath,
            "publication" => AntiServiceServer.PublicationPath,
            _ => null,
        };
        // The cast makes the result nullable, so an unknown word differs from Ok, the enum's zero
        // value.
        var reply = words[1] switch
        {
            "ok" => ReplyMode.Ok,
            "slow" => ReplyMode.Slow,
            "500" => ReplyMode.ServerError,
            "garbage" => ReplyMode.Garbage,
            "empty" => ReplyMode.Empty,
            "no-data" => ReplyMode.NoData,
            "refused" => ReplyMode.Refused,
            _ => (ReplyMode?)null,
        };
        if (path is null || reply is null)
        {
            return "? unknown endpoint or mode";
        }

        server.SetMode(path, reply.Value);
        return $"{words[0]} {words[1]}";
    }
}
