namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The wall clock and the bubble toy, at 100 pixels per world unit, in the palette of <see cref="KitArt"/>.
/// The clock: a face of radius 1.9 with minute and hour marks, and three hands drawn upward from the
/// middle of square pictures (so they turn about the face's centre), told apart by length, width and
/// tip as well as colour: the hour hand short and broad (ink), the minute hand long (teal), the second
/// hand longest and thin with a round tip (red). A note, a hatch closed and open. The toy: a wand, five
/// bubbles (each with its own number of shine dots), their burst, and the room "Level_G2", a wall under
/// a wide window of sky, with its doorway.
/// </summary>
internal sealed class ToysArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Toys/";

    public static readonly Rgba SecondRed = new(210, 60, 50);

    public static readonly Rgba[] BubbleColours =
    [
        new(60, 120, 230), // blue
        new(60, 190, 80), // green
        new(245, 140, 30), // orange
        new(160, 70, 210), // purple
        new(245, 215, 40), // yellow
    ];

    private static readonly string[] BubbleNames = ["Blue", "Green", "Orange", "Purple", "Yellow"];
    private static readonly Rgba Wood = new(132, 92, 60);
    private static readonly Rgba Sky = new(150, 200, 236);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "ClockFace", Face());
        yield return (Folder + "HourHand", Hand(95, 16, KitArt.Ink, tip: false));
        yield return (Folder + "MinuteHand", Hand(145, 9, KitArt.Teal, tip: false));
        yield return (Folder + "SecondHand", Hand(185, 4, SecondRed, tip: true));
        yield return (Folder + "Note", Note());
        yield return (Folder + "HatchClosed", Hatch(open: false));
        yield return (Folder + "HatchOpen", Hatch(open: true));
        yield return (Folder + "Wand", Wand());
        for (var i = 0; i < BubbleNames.Length; i++)
        {
            yield return (Folder + "Bubble" + BubbleNames[i], Bubble(BubbleColours[i], i + 1));
        }

        yield return (Folder + "BubbleBurst", Burst());
        yield return ("Sprites/Scenes/G2/Background", Background());
        yield return ("Sprites/Scenes/G2/Doorway", RoomPieces.Doorway(Wood));
    }

    /// <summary>400 x 400: an ink rim, a parchment face, 60 minute dots and 12 hour bars.</summary>
    private static Canvas Face()
    {
        var canvas = new Canvas(400, 400);
        canvas.Disc(200, 200, 198, KitArt.Ink);
        canvas.Disc(200, 200, 186, KitArt.Parchment);
        for (var minute = 0; minute < 60; minute++)
        {
            var (sin, cos) = MathF.SinCos(minute * MathF.PI / 30f);
            if (minute % 5 == 0)
            {
                canvas.Line(200 + 160 * sin, 200 - 160 * cos, 200 + 178 * sin, 200 - 178 * cos, 8, KitArt.Ink);
            }
            else
            {
                canvas.Disc(200 + 172 * sin, 200 - 172 * cos, 3, KitArt.Ink.Darker(1.4f));
            }
        }

        canvas.Disc(200, 200, 12, KitArt.Amber);
        return canvas;
    }

    /// <summary>A square of twice the length, the hand from its middle upward with a short tail; a round tip when asked.</summary>
    private static Canvas Hand(int length, int width, Rgba colour, bool tip)
    {
        var size = length * 2 + 8;
        var middle = size / 2f;
        var canvas = new Canvas(size, size);
        canvas.Line(middle, middle + length * 0.15f, middle, middle - length + width / 2f, width + 4, colour.Darker());
        canvas.Line(middle, middle + length * 0.15f, middle, middle - length + width / 2f, width, colour);
        if (tip)
        {
            canvas.Disc(middle, middle - length + 14, 12, colour.Darker());
            canvas.Disc(middle, middle - length + 14, 9, colour);
        }

        canvas.Disc(middle, middle, width / 2f + 6, colour.Darker());
        return canvas;
    }

    /// <summary>220 x 220: a pinned parchment sheet; the small clock on it is made of scene objects.</summary>
    private static Canvas Note()
    {
        var canvas = new Canvas(220, 220);
        canvas.Badge(KitArt.Parchment, KitArt.Parchment.Darker(0.8f), radius: 8, rimWidth: 6);
        canvas.Disc(110, 16, 8, SecondRed);
        return canvas;
    }

    /// <summary>140 x 120: a wooden hatch with a ring pull, or its dark recess with the open lid's edge.</summary>
    private static Canvas Hatch(bool open)
    {
        var canvas = new Canvas(140, 120);
        if (open)
        {
            canvas.Badge(new Rgba(30, 24, 36), Wood.Darker(0.75f), radius: 10, rimWidth: 10);
            canvas.Block(0, 0, 16, 120, Wood);
            return canvas;
        }

        canvas.Badge(Wood, Wood.Darker(0.75f), radius: 10, rimWidth: 10);
        canvas.Ring(70, 60, 14, 9, KitArt.Amber);
        return canvas;
    }

    /// <summary>120 x 260: a stick with a ring at its top, the bubble wand.</summary>
    private static Canvas Wand()
    {
        var canvas = new Canvas(120, 260);
        canvas.Line(60, 250, 60, 110, 16, Wood.Darker());
        canvas.Line(60, 250, 60, 110, 10, Wood);
        canvas.Ring(60, 60, 54, 40, KitArt.Teal.Darker());
        canvas.Ring(60, 60, 50, 44, KitArt.Teal);
        return canvas;
    }

    /// <summary>120 x 120: a bubble in its colour, a pale middle and <paramref name="shine"/> white shine dots.</summary>
    private static Canvas Bubble(Rgba colour, int shine)
    {
        var canvas = new Canvas(120, 120);
        canvas.Disc(60, 60, 58, colour.Darker(0.7f));
        canvas.Disc(60, 60, 52, colour);
        canvas.Disc(60, 60, 34, colour.WithAlpha(150));
        for (var dot = 0; dot < shine; dot++)
        {
            canvas.Disc(34 + dot * 13, 30 + (dot % 2) * 6, 5, Rgba.White);
        }

        return canvas;
    }

    /// <summary>120 x 120: eight short white strokes around a clear middle.</summary>
    private static Canvas Burst()
    {
        var canvas = new Canvas(120, 120);
        for (var ray = 0; ray < 8; ray++)
        {
            var (sin, cos) = MathF.SinCos(ray * MathF.PI / 4f);
            canvas.Line(60 + 30 * cos, 60 + 30 * sin, 60 + 54 * cos, 60 + 54 * sin, 7, Rgba.White);
        }

        return canvas;
    }

    /// <summary>The room of the bubble toy: a wall and floor with a wide window of sky over the upper half.</summary>
    private static Canvas Background()
    {
        var canvas = RoomPieces.Background(new Rgba(120, 96, 84), new Rgba(70, 56, 50));
        canvas.Block(40, 20, 340, 120, Wood.Darker(0.75f));
        canvas.Block(46, 26, 328, 108, Sky);
        canvas.Block(208, 26, 4, 108, Wood.Darker(0.75f));
        return canvas;
    }
}
