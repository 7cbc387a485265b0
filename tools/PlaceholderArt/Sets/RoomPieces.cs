namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// Pieces every puzzle room draws in its own colours, at 100 pixels per world unit: the 480 x 270
/// background (drawn four times enlarged, the whole view of a camera of size 5.4: a wall over a
/// floor, the floor the lower quarter), a closed door of 240 x 400 with two panels and a knob, and
/// the open doorway of the same size.
/// </summary>
internal static class RoomPieces
{
    private const int BackgroundWidth = 480;
    private const int BackgroundHeight = 270;

    public static Canvas Background(Rgba wall, Rgba floor)
    {
        var canvas = new Canvas(BackgroundWidth, BackgroundHeight);
        canvas.Block(0, 0, BackgroundWidth, BackgroundHeight, wall);
        canvas.Block(0, BackgroundHeight * 3 / 4, BackgroundWidth, BackgroundHeight / 4, floor);
        return canvas;
    }

    public static Canvas DoorClosed(Rgba wood)
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(wood, wood.Darker(0.75f), radius: 20, rimWidth: 18);
        var panel = wood.Darker(0.85f);
        canvas.Block(50, 50, 140, 120, panel);
        canvas.Block(50, 210, 140, 150, panel);
        canvas.Disc(200, 210, 12, new Rgba(232, 190, 80));
        return canvas;
    }

    /// <summary>A dark opening in a frame of the door's wood, with a pale floor strip leading through.</summary>
    public static Canvas Doorway(Rgba wood)
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(new Rgba(24, 18, 30), wood.Darker(0.75f), radius: 20, rimWidth: 18);
        canvas.Block(70, 330, 100, 52, new Rgba(90, 84, 110));
        return canvas;
    }

    /// <summary>A small lock box on the wall, the spot whose tap opens a panel: a frame with four marks of the panel's kind.</summary>
    public static Canvas LockBox(Rgba body, Func<int, Canvas> mark)
    {
        var canvas = new Canvas(200, 120);
        canvas.Badge(body, body.Darker(), radius: 14, rimWidth: 8);
        for (var i = 0; i < 4; i++)
        {
            var piece = mark(i);
            canvas.Paste(piece, 20 + i * 42 + (36 - piece.Width) / 2, (120 - piece.Height) / 2);
        }

        return canvas;
    }
}
