namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The achievements window, in the palette of <see cref="KitArt"/>: under "Art/UI/Achievement/" the
/// book-like frame (an ink cover around a parchment page), its page tab (amber), a slot of the puzzle board and the completed picture, a 720 x 540 landscape; and
/// the twelve puzzle pieces "Icon/Puzzles/puzzle_piece_N", the 180-pixel tiles of that picture with
/// a thin outline. Piece N is the tile of the slot the board's solution gives it, so the solved
/// board shows the picture.
/// </summary>
internal sealed class AchievementArt : IArtSet
{
    private const string Folder = "Art/UI/Achievement/";
    private const int Tile = 180;
    private const int Columns = 4;

    /// <summary>The piece number in each slot of the solved board, slot 0 (top left) first, row by row; as the game's puzzle manager has it.</summary>
    private static readonly int[] Solution = [9, 11, 12, 8, 1, 6, 4, 5, 2, 3, 7, 10];

    private static readonly Rgba Sky = new(150, 196, 232);
    private static readonly Rgba Cloud = new(250, 250, 246);
    private static readonly Rgba Water = new(70, 120, 176);
    private static readonly Rgba Leaf = new(64, 132, 72);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        var picture = Landscape();
        yield return (Folder + "frame", Frame());
        yield return (Folder + "tab", Tab());
        yield return (Folder + "slot", Slot());
        yield return (Folder + "puzzle_complete", picture);
        for (var slot = 0; slot < Solution.Length; slot++)
        {
            yield return ($"Icon/Puzzles/puzzle_piece_{Solution[slot]}", Cut(picture, slot));
        }
    }

    /// <summary>1400 x 800: an ink cover with rounded corners around a parchment page with an amber rule.</summary>
    private static Canvas Frame()
    {
        var canvas = new Canvas(1400, 800);
        canvas.Badge(KitArt.Ink, KitArt.Ink.Darker(), radius: 40, rimWidth: 6);
        var page = new Canvas(1344, 744);
        page.Badge(KitArt.Parchment, KitArt.Amber, radius: 24, rimWidth: 4);
        canvas.Paste(page, 28, 28);
        canvas.Block(60, 770, 1280, 4, KitArt.Parchment.Darker(0.8f));
        return canvas;
    }

    /// <summary>200 x 80: an amber page tab with an ink rim; the page buttons cover all but its top when lifted.</summary>
    private static Canvas Tab()
    {
        var canvas = new Canvas(200, 80);
        canvas.Badge(KitArt.Amber, KitArt.Ink, radius: 16, rimWidth: 5);
        return canvas;
    }

    /// <summary>180 x 180: a sunken parchment square with a faint ink rim, where a piece belongs.</summary>
    private static Canvas Slot()
    {
        var canvas = new Canvas(Tile, Tile);
        canvas.Badge(KitArt.Parchment.Darker(0.82f), KitArt.Ink.WithAlpha(120), radius: 8, rimWidth: 3);
        return canvas;
    }

    /// <summary>720 x 540: sky, sun and clouds over hills, a lake, a house and a tree.</summary>
    private static Canvas Landscape()
    {
        var canvas = new Canvas(Columns * Tile, 3 * Tile);
        for (var band = 0; band < 8; band++)
        {
            var lift = (byte)(band * 8);
            canvas.Block(0, band * 54, canvas.Width, 54, new Rgba((byte)(Sky.R + lift), (byte)(Sky.G + lift / 2), Sky.B));
        }

        canvas.Disc(590, 90, 52, KitArt.Amber);
        foreach (var (x, y) in new[] { (120f, 80f), (170f, 70f), (215f, 86f), (380f, 150f), (425f, 140f) })
        {
            canvas.Disc(x, y, 30, Cloud);
        }

        canvas.Disc(160, 520, 260, KitArt.Teal.Darker(0.75f));
        canvas.Disc(600, 560, 280, KitArt.Teal);
        canvas.Block(0, 420, canvas.Width, 120, Leaf);
        canvas.Block(60, 440, 360, 60, Water);
        canvas.Block(70, 452, 120, 4, Cloud);
        House(canvas, 480, 300);
        canvas.Block(640, 300, 16, 120, KitArt.Ink);
        canvas.Disc(648, 280, 46, Leaf.Darker(0.8f));
        return canvas;
    }

    private static void House(Canvas canvas, int left, int top)
    {
        canvas.Block(left, top + 40, 120, 90, KitArt.Parchment);
        for (var row = 0; row < 44; row++)
        {
            canvas.Block(left + 60 - row * 3 / 2 - 6, top + row, row * 3 + 12, 1, KitArt.Amber.Darker(0.8f));
        }

        canvas.Block(left + 48, top + 84, 26, 46, KitArt.Ink);
        canvas.Block(left + 14, top + 60, 24, 24, Water);
        canvas.Block(left + 84, top + 60, 24, 24, Water);
    }

    /// <summary>The tile of <paramref name="slot"/> (row by row from the top left) with a two-pixel ink outline.</summary>
    private static Canvas Cut(Canvas picture, int slot)
    {
        var tile = new Canvas(Tile, Tile);
        tile.Paste(picture, -(slot % Columns) * Tile, -(slot / Columns) * Tile);
        var rim = KitArt.Ink.WithAlpha(200);
        tile.Block(0, 0, Tile, 2, rim);
        tile.Block(0, Tile - 2, Tile, 2, rim);
        tile.Block(0, 0, 2, Tile, rim);
        tile.Block(Tile - 2, 0, 2, Tile, rim);
        return tile;
    }
}
