namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The arrows on door "G4", at 100 pixels per world unit: an arrow pointing up at rotation 0 (a
/// head and a shaft, so its way reads without colour), its round plate, and the small frame the
/// magnet puzzle's picture of the arrows stands in.
/// </summary>
internal sealed class ArrowPanelArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Arrows/";

    private static readonly Rgba Arrow = new(240, 140, 32);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Arrow", ArrowPiece());
        yield return (Folder + "Plate", Plate());
        yield return (Folder + "PictureFrame", PictureFrame());
    }

    private static Canvas ArrowPiece()
    {
        var canvas = new Canvas(90, 90);
        Shapes.Polygon(canvas, Arrow.Darker(), (45, 2), (86, 46), (4, 46));
        Shapes.Polygon(canvas, Arrow, (45, 10), (76, 42), (14, 42));
        canvas.Block(32, 44, 26, 44, Arrow.Darker());
        canvas.Block(36, 44, 18, 40, Arrow);
        return canvas;
    }

    private static Canvas Plate()
    {
        var canvas = new Canvas(120, 120);
        canvas.Disc(60f, 60f, 59f, new Rgba(40, 44, 52));
        canvas.Disc(60f, 60f, 52f, new Rgba(70, 76, 88));
        return canvas;
    }

    private static Canvas PictureFrame()
    {
        var canvas = new Canvas(600, 160);
        canvas.Badge(new Rgba(236, 226, 200), new Rgba(140, 120, 90), radius: 16, rimWidth: 10);
        return canvas;
    }
}
