namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pieces the puzzle panels are built from, at 100 pixels per world unit: a panel board, tile
/// frames, a slider knob and track, snap marks, way-point dots, a walker, blocks, an arrow, a dial
/// and a line end. A piece with two states differs by shape as well as colour ("On": a filled
/// centre, stripes or a dot), so the states are told apart without colour.
/// </summary>
internal sealed class MiniGameKitArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Kit/";

    private static readonly Rgba Board = new(150, 110, 70);
    private static readonly Rgba Light = new(232, 232, 232);
    private static readonly Rgba Knob = new(236, 96, 160);
    private static readonly Rgba Track = new(46, 84, 120);
    private static readonly Rgba WayPoint = new(240, 176, 40);
    private static readonly Rgba Walker = new(64, 192, 96);
    private static readonly Rgba Block = new(58, 120, 216);
    private static readonly Rgba Arrow = new(240, 140, 32);
    private static readonly Rgba Dial = new(220, 200, 40);
    private static readonly Rgba LineEnd = new(200, 64, 200);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Board", Badge(900, 600, Board, radius: 24, rimWidth: 12));
        yield return (Folder + "TileFrame", TileFrame(on: false));
        yield return (Folder + "TileFrameOn", TileFrame(on: true));
        yield return (Folder + "Knob", KnobPiece());
        yield return (Folder + "Track", Badge(600, 24, Track, radius: 12, rimWidth: 4));
        yield return (Folder + "SnapMark", SnapMark(on: false));
        yield return (Folder + "SnapMarkOn", SnapMark(on: true));
        yield return (Folder + "WayPoint", Dot(30, WayPoint, on: false));
        yield return (Folder + "WayPointOn", Dot(30, WayPoint, on: true));
        yield return (Folder + "Walker", WalkerPiece());
        yield return (Folder + "Block", BlockPiece(on: false));
        yield return (Folder + "BlockOn", BlockPiece(on: true));
        yield return (Folder + "Arrow", ArrowPiece());
        yield return (Folder + "Dial", DialPiece());
        yield return (Folder + "LineEnd", Dot(40, LineEnd, on: true));
    }

    private static Canvas Badge(int width, int height, Rgba fill, int radius, int rimWidth)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(fill, fill.Darker(), radius, rimWidth);
        return canvas;
    }

    /// <summary>A light open frame; lit, a light square fills its middle.</summary>
    private static Canvas TileFrame(bool on)
    {
        var canvas = new Canvas(100, 100);
        canvas.Badge(new Rgba(0, 0, 0, 0), Light, radius: 12, rimWidth: 8);
        if (on)
        {
            canvas.Block(30, 30, 40, 40, Light);
        }

        return canvas;
    }

    /// <summary>A round knob with a white grip bar across its middle.</summary>
    private static Canvas KnobPiece()
    {
        var canvas = Disc(60, Knob);
        canvas.Block(26, 12, 8, 36, Rgba.White);
        return canvas;
    }

    /// <summary>A light ring; taken, a light disc fills it.</summary>
    private static Canvas SnapMark(bool on)
    {
        var canvas = new Canvas(40, 40);
        canvas.Ring(20f, 20f, 20f, 14f, Light);
        if (on)
        {
            canvas.Disc(20f, 20f, 9f, Light);
        }

        return canvas;
    }

    /// <summary>A disc with a rim; "on", a white dot in its middle.</summary>
    private static Canvas Dot(int size, Rgba colour, bool on)
    {
        var canvas = Disc(size, colour);
        if (on)
        {
            canvas.Disc(size / 2f, size / 2f, size / 6f, Rgba.White);
        }

        return canvas;
    }

    /// <summary>A round walker with two eyes looking right, so its heading shows.</summary>
    private static Canvas WalkerPiece()
    {
        var canvas = Disc(80, Walker);
        canvas.Disc(48f, 30f, 8f, Rgba.White);
        canvas.Disc(62f, 30f, 8f, Rgba.White);
        return canvas;
    }

    /// <summary>A square block; "on", three white stripes across it.</summary>
    private static Canvas BlockPiece(bool on)
    {
        var canvas = Badge(100, 100, Block, radius: 10, rimWidth: 6);
        if (on)
        {
            for (var stripe = 0; stripe < 3; stripe++)
            {
                canvas.Block(18, 26 + stripe * 20, 64, 8, Rgba.White);
            }
        }

        return canvas;
    }

    /// <summary>A triangle pointing right, drawn row by row, with a darker rim along its back.</summary>
    private static Canvas ArrowPiece()
    {
        const int size = 80;
        var canvas = new Canvas(size, size);
        for (var row = 0; row < size; row++)
        {
            var length = size - Math.Abs(2 * row + 1 - size);
            canvas.Block(0, row, length, 1, Arrow);
            canvas.Block(0, row, Math.Min(length, 6), 1, Arrow.Darker());
        }

        return canvas;
    }

    /// <summary>A round dial with a dark pointer from its centre up to twelve o'clock.</summary>
    private static Canvas DialPiece()
    {
        var canvas = Disc(160, Dial);
        canvas.Block(74, 16, 12, 64, Dial.Darker(0.35f));
        canvas.Disc(80f, 80f, 12f, Dial.Darker(0.35f));
        return canvas;
    }

    private static Canvas Disc(int size, Rgba colour)
    {
        var canvas = new Canvas(size, size);
        var half = size / 2f;
        canvas.Disc(half, half, half, colour.Darker());
        canvas.Disc(half, half, half - Math.Max(3, size / 12), colour);
        return canvas;
    }
}
