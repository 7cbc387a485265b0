namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The art of the first scenes, at 100 pixels per world unit: the backgrounds are 480 x 270 and are
/// drawn four times enlarged (19.2 x 10.8 units, the whole view of a camera of size 5.4); the teaching
/// level's sign, the title picture of the menu (a mountain tarn), and the first level's lamp, its glow and its doorway;
/// and the ring of the pick and use effects.
/// </summary>
internal sealed class SceneArt : IArtSet
{
    private const int BackgroundWidth = 480;
    private const int BackgroundHeight = 270;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/Teach/Background", Background(new Rgba(46, 84, 92), new Rgba(30, 56, 60)));
        yield return ("Sprites/Scenes/Teach/Sign", Sign());
        yield return ("Sprites/Scenes/Menu/Title", Title());
        yield return ("Sprites/Scenes/A1/Background", Background(new Rgba(64, 56, 96), new Rgba(40, 34, 58)));
        yield return ("Sprites/Scenes/A1/Lamp", Lamp());
        yield return ("Sprites/Scenes/A1/Glow", Glow());
        yield return ("Sprites/Scenes/A1/Door", Door());
    }

    /// <summary>A wall over a floor, the floor the lower quarter.</summary>
    private static Canvas Background(Rgba wall, Rgba floor)
    {
        var canvas = new Canvas(BackgroundWidth, BackgroundHeight);
        canvas.Block(0, 0, BackgroundWidth, BackgroundHeight, wall);
        canvas.Block(0, BackgroundHeight * 3 / 4, BackgroundWidth, BackgroundHeight / 4, floor);
        return canvas;
    }

    /// <summary>A wooden board on a post, with an arrow pointing right.</summary>
    private static Canvas Sign()
    {
        var canvas = new Canvas(260, 300);
        canvas.Block(115, 140, 30, 160, new Rgba(90, 60, 36));
        var board = new Canvas(260, 150);
        board.Badge(new Rgba(196, 140, 84), new Rgba(118, 84, 50), radius: 14, rimWidth: 8);
        canvas.Paste(board, 0, 0);
        canvas.Block(60, 62, 110, 26, Rgba.White);
        for (var step = 0; step < 40; step++)
        {
            canvas.Block(170 + step, 35 + step, 2, 80 - 2 * step, Rgba.White);
        }

        return canvas;
    }

    /// <summary>A mountain over a small lake in a framed sky; the game's name is a text over it.</summary>
    private static Canvas Title()
    {
        var canvas = new Canvas(900, 420);
        canvas.Badge(new Rgba(28, 40, 84), new Rgba(237, 186, 89), radius: 40, rimWidth: 12);
        var rock = new Rgba(70, 84, 120);
        for (var row = 0; row < 150; row++)
        {
            canvas.Block(450 - row * 2, 190 + row, row * 4, 1, rock);
        }

        canvas.Disc(450, 360, 48, new Rgba(96, 170, 210));
        return canvas;
    }

    /// <summary>A standing lamp: a base, a pole and a shade.</summary>
    private static Canvas Lamp()
    {
        var canvas = new Canvas(140, 300);
        var metal = new Rgba(60, 60, 66);
        canvas.Block(30, 280, 80, 20, metal);
        canvas.Block(62, 90, 16, 190, metal);
        var shade = new Canvas(140, 100);
        shade.Badge(new Rgba(232, 214, 170), new Rgba(150, 130, 90), radius: 16, rimWidth: 6);
        canvas.Paste(shade, 0, 0);
        return canvas;
    }

    /// <summary>The lit lamp's light: a warm disc inside a paler rim.</summary>
    private static Canvas Glow()
    {
        var canvas = new Canvas(320, 320);
        canvas.Disc(160, 160, 160, new Rgba(255, 214, 110, 150));
        canvas.Disc(160, 160, 110, new Rgba(255, 232, 150, 220));
        return canvas;
    }

    private static Canvas Door()
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(new Rgba(24, 18, 30), new Rgba(120, 80, 48), radius: 20, rimWidth: 18);
        return canvas;
    }
}
