namespace Tools.PlaceholderArt;

/// <summary>
/// Writes the placeholder art of every art set as PNG files, the same bytes on every run:
/// `dotnet run --project tools/PlaceholderArt [-- folder]`, from the repository's folder or with
/// that folder given, each image at its resource name under its set's content root (mostly
/// "Game/Resources"). An artist replaces any file by a drawing of the same name and size.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var repository = args.Length > 0 ? args[0] : ".";
        foreach (var set in ArtSets.All)
        {
            var root = Path.Combine(repository, set.ContentFolder);
            foreach (var (name, canvas) in set.Images())
            {
                var path = Path.Combine(root, name + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, canvas.ToPng());
                Console.WriteLine($"{path} ({canvas.Width} x {canvas.Height})");
            }
        }

        return 0;
    }
}
