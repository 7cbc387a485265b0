namespace Tools.PlaceholderArt;

/// <summary>
/// Writes the placeholder art of every art set as PNG files, the same bytes on every run:
/// `dotnet run --project tools/PlaceholderArt [-- folder]` (default "Game/Resources"), each image
/// at its resource name; a set of check content goes under its own folder instead. An artist
/// replaces any file by a drawing of the same name and size.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Path.Combine("Game", "Resources");
        foreach (var set in ArtSets.All)
        {
            foreach (var (name, canvas) in set.Images())
            {
                var path = Path.Combine(set.Folder ?? root, name + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, canvas.ToPng());
                Console.WriteLine($"{path} ({canvas.Width} x {canvas.Height})");
            }
        }

        return 0;
    }
}
