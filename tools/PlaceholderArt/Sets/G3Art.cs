namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The radio room "Level_G3", at 100 pixels per world unit. The sliding-block board: a 4 x 4 frame of
/// cells (each cell 90 x 90 on a 100 unit pitch), the three blocks, told apart by shape as well as
/// colour (red square, green disc, blue diamond). The radio: its cabinet, a
/// slider track with five marks, the knob, the frequency labels, an arrow display with its needle. The
/// room: background, door closed and open, the radio on its table, the programme poster's sheet
/// (its four frequency rows are scene objects), the wall picture of the board and its cell mark.
/// </summary>
internal sealed class G3Art : IArtSet
{
    /// <summary>The radio's frequencies, in slider order along each track.</summary>
    public static readonly string[] Frequencies = ["88", "92", "96", "101", "105"];

    private const string Folder = "Art/MiniGames/G3/";
    private const string Room = "Sprites/Scenes/G3/";

    private static readonly Rgba Ink = new(38, 52, 92);
    private static readonly Rgba Parchment = new(244, 232, 204);
    private static readonly Rgba Amber = new(232, 164, 48);
    private static readonly Rgba Cabinet = new(120, 84, 50);
    private static readonly Rgba Wood = new(110, 80, 140);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Cell", Cell());
        yield return (Folder + "BoardFrame", BoardFrame());
        yield return (Folder + "BlockRed", BlockRed());
        yield return (Folder + "BlockGreen", BlockGreen());
        yield return (Folder + "BlockBlue", BlockBlue());
        yield return (Folder + "Radio", RadioCabinet(760, 460));
        yield return (Folder + "SliderTrack", SliderTrack());
        yield return (Folder + "Knob", Knob());
        foreach (var frequency in Frequencies)
        {
            yield return (Folder + "Freq" + frequency, FrequencyLabel(frequency));
        }

        yield return (Folder + "ArrowDisplay", ArrowDisplay());
        yield return (Folder + "ArrowNeedle", ArrowNeedle());
        yield return (Room + "Background", RoomPieces.Background(new Rgba(70, 78, 110), new Rgba(44, 46, 62)));
        yield return (Room + "DoorClosed", RoomPieces.DoorClosed(Wood));
        yield return (Room + "Doorway", RoomPieces.Doorway(Wood));
        yield return (Room + "RadioSmall", RadioCabinet(760, 460).Scaled(0.3f));
        yield return (Room + "PosterBack", PosterBack());
        yield return (Room + "Picture", Picture());
        yield return (Room + "PictureMark", PictureMark());
        yield return (Room + "Lock", RoomPieces.LockBox(new Rgba(96, 118, 140), _ => BlockRed().Scaled(0.34f)));
    }

    private static Canvas Cell()
    {
        var canvas = new Canvas(90, 90);
        canvas.Badge(Parchment.Darker(0.85f), Ink.WithAlpha(120), radius: 8, rimWidth: 3);
        return canvas;
    }

    /// <summary>A dark frame of 440 x 440 around the 4 x 4 cells.</summary>
    private static Canvas BoardFrame()
    {
        var canvas = new Canvas(440, 440);
        canvas.Badge(Ink, Ink.Darker(), radius: 16, rimWidth: 10);
        return canvas;
    }

    private static Canvas BlockRed()
    {
        var canvas = new Canvas(80, 80);
        canvas.Badge(new Rgba(200, 60, 60), Ink, radius: 6, rimWidth: 5);
        canvas.Block(28, 28, 24, 24, Rgba.White);
        return canvas;
    }

    private static Canvas BlockGreen()
    {
        var canvas = new Canvas(80, 80);
        canvas.Disc(40f, 40f, 40f, Ink);
        canvas.Disc(40f, 40f, 35f, new Rgba(80, 160, 60));
        canvas.Disc(40f, 40f, 12f, Rgba.White);
        return canvas;
    }

    private static Canvas BlockBlue()
    {
        var canvas = new Canvas(80, 80);
        Shapes.Polygon(canvas, Ink, (40f, 0f), (80f, 40f), (40f, 80f), (0f, 40f));
        Shapes.Polygon(canvas, new Rgba(50, 110, 210), (40f, 7f), (73f, 40f), (40f, 73f), (7f, 40f));
        Shapes.Polygon(canvas, Rgba.White, (40f, 28f), (52f, 40f), (40f, 52f), (28f, 40f));
        return canvas;
    }

    private static Canvas RadioCabinet(int width, int height)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(Cabinet, Cabinet.Darker(), radius: 30, rimWidth: 14);
        canvas.Block(width / 16, height / 10, width * 7 / 8, height * 8 / 10, Parchment.Darker(0.9f));
        return canvas;
    }

    /// <summary>A 360 x 20 track with five ticks at 80 pixel steps, the slider's five frequencies.</summary>
    private static Canvas SliderTrack()
    {
        var canvas = new Canvas(360, 40);
        canvas.Block(0, 14, 360, 12, Ink);
        for (var mark = 0; mark < 5; mark++)
        {
            canvas.Block(14 + mark * 80, 4, 12, 32, Ink);
        }

        return canvas;
    }

    private static Canvas Knob()
    {
        var canvas = new Canvas(50, 46);
        canvas.Badge(Amber, Ink, radius: 10, rimWidth: 5);
        canvas.Block(22, 9, 6, 28, Ink);
        return canvas;
    }

    /// <summary>A frequency in ink on a parchment tag, 70 x 40.</summary>
    private static Canvas FrequencyLabel(string frequency)
    {
        var canvas = new Canvas(70, 40);
        canvas.Badge(Parchment, Ink, radius: 8, rimWidth: 3);
        canvas.CentredText(frequency, 3, Ink);
        return canvas;
    }

    private static Canvas ArrowDisplay()
    {
        var canvas = new Canvas(100, 100);
        canvas.Disc(50f, 50f, 50f, Ink);
        canvas.Disc(50f, 50f, 44f, Parchment);
        return canvas;
    }

    /// <summary>An arrow pointing up from the centre, clear elsewhere.</summary>
    private static Canvas ArrowNeedle()
    {
        var canvas = new Canvas(100, 100);
        canvas.Line(50f, 78f, 50f, 30f, 10f, Ink);
        Shapes.Polygon(canvas, Amber.Darker(0.8f), (50f, 10f), (70f, 36f), (30f, 36f));
        return canvas;
    }

    /// <summary>The programme poster's sheet, 260 x 300; its four frequency rows are scene objects in the radio's labels.</summary>
    private static Canvas PosterBack()
    {
        var canvas = new Canvas(260, 300);
        canvas.Badge(Parchment, new Rgba(200, 60, 60), radius: 10, rimWidth: 10);
        for (var row = 0; row < 4; row++)
        {
            canvas.Disc(50f, 60f + row * 60f, 12f, Ink);
        }

        return canvas;
    }

    /// <summary>The board drawn small, 220 x 220, cells on a 50 pixel pitch; the marks on its answer cells are scene objects.</summary>
    private static Canvas Picture()
    {
        var canvas = new Canvas(220, 220);
        canvas.Badge(Ink, Ink.Darker(), radius: 10, rimWidth: 6);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                canvas.Block(14 + col * 50, 14 + row * 50, 42, 42, Parchment.Darker(0.85f));
            }
        }

        return canvas;
    }

    /// <summary>An amber ring marking one cell of the picture, 40 x 40.</summary>
    private static Canvas PictureMark()
    {
        var canvas = new Canvas(40, 40);
        canvas.Ring(20f, 20f, 19f, 12f, Amber);
        return canvas;
    }
}
