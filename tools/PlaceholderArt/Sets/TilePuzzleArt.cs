namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pieces of the six cycling-tile panels, at 100 pixels per world unit: quilt patches (white with
/// stitches, red with stripes, bare cloth), stone tiles with four carved symbols (circle, triangle,
/// square, star), the selected mark of a toggle cell, a white tile tinted by its panel, moon tiles with
/// four half shapes and a full moon, and a tile of three dots. Values differ by shape or pattern, not
/// by colour alone.
/// </summary>
internal sealed class TilePuzzleArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Tiles/";

    private static readonly Rgba Cloth = new(214, 196, 160);
    private static readonly Rgba Patch = new(246, 246, 240);
    private static readonly Rgba Red = new(200, 52, 52);
    private static readonly Rgba Stone = new(150, 150, 156);
    private static readonly Rgba Ink = new(44, 36, 56);
    private static readonly Rgba Mark = new(32, 150, 140);
    private static readonly Rgba Night = new(36, 48, 96);
    private static readonly Rgba Moon = new(250, 232, 150);
    private static readonly Rgba Cream = new(240, 226, 196);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "PatchWhite", WhitePatch());
        yield return (Folder + "PatchRed", RedPatch());
        yield return (Folder + "PatchBare", BarePatch());
        yield return (Folder + "Stone", Badge(100, 100, Stone, radius: 14, rimWidth: 6));
        yield return (Folder + "SymbolCircle", Symbol(canvas => canvas.Ring(35f, 35f, 32f, 22f, Ink)));
        yield return (Folder + "SymbolTriangle", Symbol(canvas => Shapes.Polygon(canvas, Ink, (35, 3), (67, 64), (3, 64))));
        yield return (Folder + "SymbolSquare", Symbol(canvas => canvas.Block(8, 8, 54, 54, Ink)));
        yield return (Folder + "SymbolStar", Symbol(canvas => Shapes.Star(canvas, 35f, 36f, 34f, 14f, Ink)));
        yield return (Folder + "Mark", SelectedMark());
        yield return (Folder + "Tint", Badge(90, 90, Rgba.White, radius: 12, rimWidth: 6, rim: new Rgba(150, 150, 150)));
        yield return (Folder + "MoonTile", Badge(100, 100, Night, radius: 14, rimWidth: 6));
        yield return (Folder + "MoonTop", MoonShape(Half.Top));
        yield return (Folder + "MoonRight", MoonShape(Half.Right));
        yield return (Folder + "MoonBottom", MoonShape(Half.Bottom));
        yield return (Folder + "MoonLeft", MoonShape(Half.Left));
        yield return (Folder + "MoonFull", MoonShape(Half.None));
        yield return (Folder + "DotTile", Badge(80, 160, Cream, radius: 12, rimWidth: 6));
        yield return (Folder + "Dot", Dot());
    }

    private enum Half
    {
        None,
        Top,
        Right,
        Bottom,
        Left,
    }

    private static Canvas Badge(int width, int height, Rgba fill, int radius, int rimWidth, Rgba? rim = null)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(fill, rim ?? fill.Darker(), radius, rimWidth);
        return canvas;
    }

    /// <summary>A white patch with a stitched cross in each corner.</summary>
    private static Canvas WhitePatch()
    {
        var canvas = Badge(90, 90, Patch, radius: 6, rimWidth: 5, rim: new Rgba(170, 170, 160));
        foreach (var (x, y) in new[] { (18, 18), (72, 18), (18, 72), (72, 72) })
        {
            canvas.Block(x - 7, y - 1, 14, 3, new Rgba(120, 120, 110));
            canvas.Block(x - 1, y - 7, 3, 14, new Rgba(120, 120, 110));
        }

        return canvas;
    }

    /// <summary>A red patch with white stripes running down to the right.</summary>
    private static Canvas RedPatch()
    {
        var canvas = Badge(90, 90, Red, radius: 6, rimWidth: 5);
        for (var start = -60; start < 90; start += 30)
        {
            canvas.Line(start + 8, 8, start + 74, 82, 7f, new Rgba(250, 220, 220));
        }

        canvas.Badge(new Rgba(0, 0, 0, 0), Red.Darker(), radius: 6, rimWidth: 5);
        return canvas;
    }

    /// <summary>The bare quilt cloth between patches: beige with a thin hatching.</summary>
    private static Canvas BarePatch()
    {
        var canvas = Badge(90, 90, Cloth, radius: 6, rimWidth: 3);
        for (var step = 10; step < 90; step += 16)
        {
            canvas.Block(step, 6, 2, 78, Cloth.Darker(0.85f));
            canvas.Block(6, step, 78, 2, Cloth.Darker(0.85f));
        }

        return canvas;
    }

    private static Canvas Symbol(Action<Canvas> draw)
    {
        var canvas = new Canvas(70, 70);
        draw(canvas);
        return canvas;
    }

    /// <summary>A teal rounded square with a white tick: a cell taken.</summary>
    private static Canvas SelectedMark()
    {
        var canvas = Badge(84, 84, Mark, radius: 10, rimWidth: 5);
        canvas.Line(20, 44, 36, 60, 9f, Rgba.White);
        canvas.Line(36, 60, 64, 26, 9f, Rgba.White);
        return canvas;
    }

    /// <summary>A pale moon disc, of which one half is kept (or all of it for the full moon), with a faint outline of the rest.</summary>
    private static Canvas MoonShape(Half half)
    {
        const int size = 80;
        const float radius = 36f;
        var canvas = new Canvas(size, size);
        canvas.Ring(40f, 40f, radius, radius - 2f, Moon.WithAlpha(110));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - 40f;
                var dy = y + 0.5f - 40f;
                var kept = half switch
                {
                    Half.Top => dy < 0f,
                    Half.Bottom => dy > 0f,
                    Half.Left => dx < 0f,
                    Half.Right => dx > 0f,
                    _ => true,
                };
                if (kept && dx * dx + dy * dy <= radius * radius)
                {
                    canvas.Block(x, y, 1, 1, Moon);
                }
            }
        }

        return canvas;
    }

    /// <summary>A dark dot with a lighter rim.</summary>
    private static Canvas Dot()
    {
        var canvas = new Canvas(36, 36);
        canvas.Disc(18f, 18f, 18f, Ink.Darker());
        canvas.Disc(18f, 18f, 15f, Ink);
        return canvas;
    }
}
