namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The four squares of the desktop's trigger check, 200 x 200 pixels (2 x 2 world units), each a
/// flat colour inside a darker rim: A green, B magenta, C orange, D cyan. Check content, written
/// beside the check scenes and never shipped.
/// </summary>
internal sealed class TriggerCheckArt : IArtSet
{
    private const int Size = 200;

    public string? Folder => Path.Combine("tests", "Desktop.Tests", "RenderCheck");

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/TriggerCheck/A", Square(new Rgba(64, 192, 96)));
        yield return ("Sprites/TriggerCheck/B", Square(new Rgba(200, 64, 200)));
        yield return ("Sprites/TriggerCheck/C", Square(new Rgba(240, 140, 32)));
        yield return ("Sprites/TriggerCheck/D", Square(new Rgba(48, 176, 224)));
    }

    private static Canvas Square(Rgba fill)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Badge(fill, fill.Darker(), radius: 12, rimWidth: 8);
        return canvas;
    }
}
