namespace Tools.PlaceholderArt;

/// <summary>
/// Writes the placeholder sprites as PNG files, the same bytes on every run:
/// `dotnet run --project tools/PlaceholderArt [-- folder]` (default "Game/Resources"). Every sprite
/// has one style (<see cref="Canvas"/>): a flat rounded badge with a darker rim and white glyphs of a
/// 5 x 7 pixel font, so an artist can see at once what is a placeholder, and replace any file by a
/// drawing of the same name and size.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Path.Combine("Game", "Resources");
        foreach (var (name, canvas) in PlaceholderSprites.All())
        {
            var path = Path.Combine(root, name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, canvas.ToPng());
            Console.WriteLine($"{path} ({canvas.Width} x {canvas.Height})");
        }

        return 0;
    }
}
