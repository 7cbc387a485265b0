namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The level map in the palette of <see cref="KitArt"/>: a town drawn on parchment in seven regions A
/// to G (shown at twice its size in "UI/MapWindow", whose nodes sit on the same regions), and the
/// node sprites: a teal disc for a visited level, a grey one with the kit lock for a locked level,
/// and the amber ring that marks the current level.
/// </summary>
internal sealed class MapArt : IArtSet
{
    public const int MapWidth = 550;
    public const int MapHeight = 295;

    private const string Folder = "Art/UI/Map/";
    private const int NodeSize = 64;
    private const int RingSize = 96;

    /// <summary>The regions on the picture: letter, left, top, width, height.</summary>
    private static readonly (char Letter, int Left, int Top, int Width, int Height)[] Regions =
    [
        ('A', 0, 0, 110, 295),
        ('B', 110, 0, 110, 295),
        ('C', 220, 0, 110, 147),
        ('D', 220, 147, 110, 148),
        ('E', 330, 0, 110, 147),
        ('F', 330, 147, 110, 148),
        ('G', 440, 0, 110, 295),
    ];

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "map", Map());
        yield return (Folder + "node_unlocked", Node(KitArt.Teal, locked: false));
        yield return (Folder + "node_locked", Node(KitArt.Grey, locked: true));
        yield return (Folder + "node_current", Ring());
    }

    /// <summary>Each region a parchment tint with its letter in the top-left corner and a row of houses in the top-right, a road through the town and a pond.</summary>
    private static Canvas Map()
    {
        var canvas = new Canvas(MapWidth, MapHeight);
        canvas.Block(0, 0, MapWidth, MapHeight, KitArt.Parchment);
        for (var i = 0; i < Regions.Length; i++)
        {
            var (letter, left, top, width, height) = Regions[i];
            var tint = KitArt.Parchment.Darker(i % 2 == 0 ? 0.92f : 0.84f);
            canvas.Block(left + 2, top + 2, width - 4, height - 4, tint);
            for (var house = 0; house < 3; house++)
            {
                var x = left + width - 22 - house * 20;
                var y = top + 16;
                canvas.Block(x, y, 14, 10, KitArt.Amber.Darker(0.8f));
                canvas.Line(x - 2, y, x + 7, y - 7, 2, KitArt.Ink);
                canvas.Line(x + 7, y - 7, x + 16, y, 2, KitArt.Ink);
            }

            var label = new Canvas(24, 24);
            label.Badge(KitArt.Ink, KitArt.Ink, radius: 6, rimWidth: 1);
            label.CentredText(letter.ToString(), 2, KitArt.Parchment);
            canvas.Paste(label, left + 6, top + 6);
        }

        canvas.Disc(306, 126, 18, KitArt.Teal.WithAlpha(200));
        canvas.Line(0, 210, 160, 150, 6, KitArt.Ink.WithAlpha(160));
        canvas.Line(160, 150, 390, 160, 6, KitArt.Ink.WithAlpha(160));
        canvas.Line(390, 160, 550, 90, 6, KitArt.Ink.WithAlpha(160));
        return canvas;
    }

    private static Canvas Node(Rgba fill, bool locked)
    {
        var canvas = new Canvas(NodeSize, NodeSize);
        canvas.Disc(NodeSize / 2f, NodeSize / 2f, NodeSize / 2f, KitArt.Ink);
        canvas.Disc(NodeSize / 2f, NodeSize / 2f, NodeSize / 2f - 5, fill);
        if (locked)
        {
            canvas.Line(24, 30, 24, 20, 4, Rgba.White);
            canvas.Line(24, 20, 40, 20, 4, Rgba.White);
            canvas.Line(40, 20, 40, 30, 4, Rgba.White);
            canvas.Block(18, 30, 28, 18, Rgba.White);
        }
        else
        {
            canvas.Disc(NodeSize / 2f, NodeSize / 2f, 10, KitArt.Parchment);
        }

        return canvas;
    }

    private static Canvas Ring()
    {
        var canvas = new Canvas(RingSize, RingSize);
        canvas.Ring(RingSize / 2f, RingSize / 2f, RingSize / 2f, RingSize / 2f - 10, KitArt.Ink);
        canvas.Ring(RingSize / 2f, RingSize / 2f, RingSize / 2f - 2, RingSize / 2f - 8, KitArt.Amber);
        return canvas;
    }
}
