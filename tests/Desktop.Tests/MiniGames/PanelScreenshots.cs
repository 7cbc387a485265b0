using System.Globalization;
using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests.MiniGames;

/// <summary>What the panels' window checks share: a prepared save written into a run's data folder, the walk into its room, and sample tables written as text.</summary>
internal static class PanelScreenshots
{
    /// <summary>
    /// Runs the shipped game on a prepared save in <paramref name="room"/>, walked in by its script
    /// (the teaching sign at 2.5 s, "continue" at 5 s), taps the room's <paramref name="entry"/> at 9 s
    /// (screen pixels from the bottom left), plays <paramref name="steps"/> (script steps, from 10 s)
    /// and shoots the panel at 11.6 s; answers what of <paramref name="samples"/> went wrong, with the
    /// host's error stream, or null when every sample matched.
    /// </summary>
    public static async Task<string?> WrongSamplesInRoomAsync(string folder, string room, (int X, int Y) entry, string steps, string samples)
    {
        Prepare(folder, new PreparedSave(room));
        var script = string.Create(CultureInfo.InvariantCulture, $$$"""
            [
              {"at": 2.5, "click": {"x": 1460, "y": 390}},
              {"at": 5, "click": {"x": 1520, "y": 530}},
              {"at": 9, "click": {"x": {{{entry.X}}}, "y": {{{entry.Y}}}}},
              {{{steps}}},
              {"at": 11.6, "screenshot": "open.png"},
              {"at": 12, "quit": true}
            ]
            """);

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, script);
        var wrong = last.Sibling(folder, "open.png").WrongSamples(Samples(samples));
        return wrong.Count == 0 ? null : room + "\n" + string.Join("\n", wrong) + "\n" + last.Errors;
    }

    /// <summary>Writes the save into the data folder of a run in <paramref name="folder"/>, on an engine run of its own.</summary>
    public static void Prepare(string folder, PreparedSave save)
    {
        var data = CheckScreenshot.DataFolder(folder);
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = data });
        save.WriteTo(data);
    }

    /// <summary>"name x y r g b" entries, separated by semicolons.</summary>
    public static TheoryData<string, int, int, byte, byte, byte> Samples(string text)
    {
        var samples = new TheoryData<string, int, int, byte, byte, byte>();
        foreach (var entry in text.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(' ');
            samples.Add(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture),
                byte.Parse(parts[3], CultureInfo.InvariantCulture), byte.Parse(parts[4], CultureInfo.InvariantCulture), byte.Parse(parts[5], CultureInfo.InvariantCulture));
        }

        return samples;
    }
}
