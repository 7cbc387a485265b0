namespace Tools.PlaceholderArt;

/// <summary>
/// Writes the placeholder art of the project as PNG files, the same bytes on every run:
/// `dotnet run --project tools/PlaceholderArt [-- root]`, run from the repository root (the
/// default root). Each art set writes its images into its own folder below the root; an artist
/// replaces any file by a drawing of the same name and size.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : ".";
        foreach (var set in ArtSets.All)
        {
            var folder = Path.Combine(root, set.Folder);
            Directory.CreateDirectory(folder);
            foreach (var image in set.Images)
            {
                var path = Path.Combine(folder, image.Name + ".png");
                File.WriteAllBytes(path, image.Picture.ToPng());
                Console.WriteLine($"{path} ({image.Picture.Width} x {image.Picture.Height})");
            }
        }

        return 0;
    }
}
