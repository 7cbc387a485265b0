using System.Globalization;
using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests.MiniGames;

/// <summary>What the panels' window checks share: a prepared save written into a run's data folder, and sample tables written as text.</summary>
internal static class PanelScreenshots
{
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
