namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The six rooms of the cycling-tile panels, at 100 pixels per world unit and drawn 4 x as the other
/// levels are: a wall-and-floor background each in a colour of its own, the backings their clues are
/// laid on (a quilt, a stone slab, a drawing sheet, a shelf, a star chart, a tally board), a wooden
/// door closed and open, the arch of a way out, and the small lock plate that opens a panel.
/// </summary>
internal sealed class TileRoomsArt : IArtSet
{
    private const string Folder = "Sprites/Scenes/Tiles/";
    private const int BackgroundWidth = 480;
    private const int BackgroundHeight = 270;

    private static readonly Rgba Wood = new(168, 112, 64);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "BackgroundB2", Background(new Rgba(92, 64, 74), new Rgba(58, 40, 46)));
        yield return (Folder + "BackgroundC", Background(new Rgba(70, 82, 70), new Rgba(44, 52, 44)));
        yield return (Folder + "BackgroundF", Background(new Rgba(60, 74, 104), new Rgba(38, 46, 66)));
        yield return (Folder + "BackgroundG5", Background(new Rgba(96, 84, 56), new Rgba(60, 52, 34)));
        yield return (Folder + "BackgroundG7", Background(new Rgba(30, 34, 64), new Rgba(20, 22, 40)));
        yield return (Folder + "BackgroundG8", Background(new Rgba(84, 60, 96), new Rgba(52, 38, 60)));
        yield return (Folder + "Quilt", Backing(320, 320, new Rgba(120, 86, 60)));
        yield return (Folder + "Slab", Backing(520, 140, new Rgba(110, 110, 116)));
        yield return (Folder + "Sheet", Backing(300, 300, new Rgba(250, 246, 230)));
        yield return (Folder + "Shelf", Backing(700, 40, Wood));
        yield return (Folder + "Chart", Backing(560, 140, new Rgba(20, 26, 60)));
        yield return (Folder + "Tally", Backing(500, 220, new Rgba(226, 214, 180)));
        yield return (Folder + "Pot", Pot());
        yield return (Folder + "DoorClosed", DoorClosed());
        yield return (Folder + "DoorOpen", DoorOpen());
        yield return (Folder + "Arch", Arch());
        yield return (Folder + "LockPlate", LockPlate());
    }

    private static Canvas Background(Rgba wall, Rgba floor)
    {
        var canvas = new Canvas(BackgroundWidth, BackgroundHeight);
        canvas.Block(0, 0, BackgroundWidth, BackgroundHeight, wall);
        canvas.Block(0, BackgroundHeight * 3 / 4, BackgroundWidth, BackgroundHeight / 4, floor);
        return canvas;
    }

    private static Canvas Backing(int width, int height, Rgba fill)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(fill, fill.Darker(), radius: 12, rimWidth: 8);
        return canvas;
    }

    /// <summary>A white flower pot (tinted in the scene) with a rim.</summary>
    private static Canvas Pot()
    {
        var canvas = new Canvas(100, 140);
        Shapes.Polygon(canvas, new Rgba(150, 150, 150), (8, 50), (92, 50), (80, 138), (20, 138));
        Shapes.Polygon(canvas, Rgba.White, (14, 56), (86, 56), (76, 132), (24, 132));
        canvas.Block(2, 44, 96, 14, new Rgba(220, 220, 220));
        return canvas;
    }

    /// <summary>A wooden door with two panels and a knob, the size of a doorway.</summary>
    private static Canvas DoorClosed()
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(Wood, Wood.Darker(), radius: 20, rimWidth: 18);
        canvas.Block(50, 50, 140, 120, Wood.Darker(0.8f));
        canvas.Block(50, 210, 140, 150, Wood.Darker(0.8f));
        canvas.Disc(200, 210, 12, new Rgba(232, 190, 80));
        return canvas;
    }

    /// <summary>The same doorway open: the frame around a dark opening with the door swung to the side.</summary>
    private static Canvas DoorOpen()
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(new Rgba(24, 20, 28), Wood.Darker(), radius: 20, rimWidth: 18);
        canvas.Block(18, 18, 40, 364, Wood);
        return canvas;
    }

    /// <summary>A stone arch around a lit opening: the way on.</summary>
    private static Canvas Arch()
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(new Rgba(250, 236, 170), new Rgba(130, 126, 120), radius: 110, rimWidth: 22);
        return canvas;
    }

    /// <summary>A brass plate with a small grid of dots: tap it to work the lock.</summary>
    private static Canvas LockPlate()
    {
        var canvas = new Canvas(120, 120);
        canvas.Badge(new Rgba(214, 170, 70), new Rgba(130, 96, 30), radius: 14, rimWidth: 8);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                canvas.Disc(34 + column * 26, 34 + row * 26, 7, new Rgba(90, 60, 20));
            }
        }

        return canvas;
    }
}
