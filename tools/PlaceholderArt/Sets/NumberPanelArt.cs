namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The number tiles on door "G6" and their room, at 100 pixels per world unit: a tile in its default
/// look (a dark plain square) and its correct look (a light square with corner studs), white digits 1
/// to 9 (tinted in the scene), the white outlines of a group of two or three tiles across or down
/// (tinted per group), the picture of one group added up (1 + 3 in an outline, and its 4), and the
/// room's background.
/// </summary>
internal sealed class NumberPanelArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Numbers/";

    private static readonly Rgba Tile = new(56, 62, 78);
    private static readonly Rgba TileCorrect = new(232, 214, 150);
    private static readonly Rgba Outline = new(255, 255, 255);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Tile", TilePiece(correct: false));
        yield return (Folder + "TileCorrect", TilePiece(correct: true));
        for (var digit = 1; digit <= 9; digit++)
        {
            yield return (Folder + "Digit" + digit, Digit(digit, Rgba.White));
        }

        yield return (Folder + "OutlineAcross2", OutlinePiece(250, 130, Outline));
        yield return (Folder + "OutlineAcross3", OutlinePiece(380, 130, Outline));
        yield return (Folder + "OutlineDown2", OutlinePiece(144, 274, Outline));
        yield return (Folder + "OutlineDown3", OutlinePiece(144, 404, Outline));
        yield return (Folder + "Rule", RulePicture());
        yield return ("Sprites/Scenes/Numbers/BackgroundG6", Background());
    }

    private static Canvas TilePiece(bool correct)
    {
        var canvas = new Canvas(100, 100);
        if (!correct)
        {
            canvas.Badge(Tile, Tile.Darker(), radius: 10, rimWidth: 6);
            return canvas;
        }

        canvas.Badge(TileCorrect, TileCorrect.Darker(), radius: 10, rimWidth: 10);
        foreach (var (x, y) in new[] { (20, 20), (80, 20), (20, 80), (80, 80) })
        {
            canvas.Disc(x, y, 7, TileCorrect.Darker());
        }

        return canvas;
    }

    private static Canvas Digit(int digit, Rgba colour)
    {
        var canvas = new Canvas(60, 80);
        canvas.CentredText(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 9, colour);
        return canvas;
    }

    private static Canvas OutlinePiece(int width, int height, Rgba colour)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(new Rgba(0, 0, 0, 0), colour, radius: 16, rimWidth: 7);
        return canvas;
    }

    /// <summary>Two correct tiles showing 1 and 3 inside one outline, a plus between them, and the target 4 beside it.</summary>
    private static Canvas RulePicture()
    {
        var ink = new Rgba(70, 60, 50);
        var canvas = new Canvas(420, 180);
        canvas.Badge(new Rgba(236, 226, 200), new Rgba(140, 120, 90), radius: 16, rimWidth: 8);
        canvas.Paste(OutlinePiece(250, 130, ink).Scaled(0.9f), 30, 30);
        canvas.Paste(TilePiece(correct: true).Scaled(0.7f), 50, 55);
        canvas.Paste(Digit(1, ink).Scaled(0.6f), 67, 66);
        canvas.Paste(TilePiece(correct: true).Scaled(0.7f), 170, 55);
        canvas.Paste(Digit(3, ink).Scaled(0.6f), 187, 66);
        canvas.Paste(Digit(4, ink), 320, 50);
        canvas.Block(133, 86, 24, 8, ink);
        canvas.Block(141, 78, 8, 24, ink);
        return canvas;
    }

    private static Canvas Background()
    {
        var canvas = new Canvas(480, 270);
        canvas.Block(0, 0, 480, 270, new Rgba(88, 70, 60));
        canvas.Block(0, 202, 480, 68, new Rgba(56, 44, 38));
        return canvas;
    }
}
