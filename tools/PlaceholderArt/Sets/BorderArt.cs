namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The dark frames laid over the title menu, one per shape class of the screen: a dark ink band with
/// rounded inner corners and a thin amber line inside it, clear in the middle. They are drawn at half
/// the design canvas at that shape (540 pixels high) and shown at twice that through their sidecars'
/// 50 pixels per unit, so the menu decodes a quarter of the pixels.
/// </summary>
internal sealed class BorderArt : IArtSet
{
    private const string Folder = "Art/UI/Border/";
    private const int Height = 540;
    private const int Band = 14;
    private const int Radius = 18;
    private const int LineWidth = 2;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "border_4x3", Border(720));
        yield return (Folder + "border_16x9", Border(960));
        // The class holds screens whose long side is about 2.16 times the short one.
        yield return (Folder + "border_16x10", Border(1167));
    }

    private static Canvas Border(int width)
    {
        var canvas = new Canvas(width, Height);
        canvas.Block(0, 0, width, Height, KitArt.Ink.Darker(0.5f).WithAlpha(220));
        var innerWidth = width - 2 * Band;
        var innerHeight = Height - 2 * Band;
        canvas.Block(Band, Band + Radius, innerWidth, innerHeight - 2 * Radius, default);
        canvas.Block(Band + Radius, Band, innerWidth - 2 * Radius, innerHeight, default);
        foreach (var (x, y) in new[] { (Band + Radius, Band + Radius), (width - Band - Radius, Band + Radius), (Band + Radius, Height - Band - Radius), (width - Band - Radius, Height - Band - Radius) })
        {
            canvas.Disc(x, y, Radius, default);
        }

        var line = new Canvas(innerWidth + 2 * LineWidth, innerHeight + 2 * LineWidth);
        line.Badge(default, KitArt.Amber, Radius + LineWidth, LineWidth);
        canvas.Paste(line, Band - LineWidth, Band - LineWidth);
        return canvas;
    }
}
