namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The attachments of the desktop's skeleton check, each a flat colour inside a darker rim: the
/// torso, 200 x 200 pixels (2 x 2 world units), orange in the default skin and blue in the "blue"
/// skin, and the green hand, 100 x 100 pixels. Check content, written beside the check scenes and
/// never shipped.
/// </summary>
internal sealed class SkeletonCheckArt : IArtSet
{
    public string? Folder => Path.Combine("tests", "Desktop.Tests", "RenderCheck");

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/SkeletonCheck/Torso", Square(200, new Rgba(224, 112, 48)));
        yield return ("Sprites/SkeletonCheck/TorsoBlue", Square(200, new Rgba(48, 112, 224)));
        yield return ("Sprites/SkeletonCheck/Hand", Square(100, new Rgba(80, 200, 96)));
    }

    private static Canvas Square(int size, Rgba fill)
    {
        var canvas = new Canvas(size, size);
        canvas.Badge(fill, fill.Darker(), radius: size / 16, rimWidth: size / 25);
        return canvas;
    }
}
