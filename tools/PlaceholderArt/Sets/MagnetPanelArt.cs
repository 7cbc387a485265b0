namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The magnet block puzzle and its room, at 100 pixels per world unit: the six-by-six board, the player (a
/// round face), a wall (bricks), the positive block (a plus on a rounded square), the negative block
/// (a bar on a cut-corner square), the result cell (a dashed frame with a centre dot), the arrow,
/// undo and reset buttons, the picture of the rule (push, pull along, repel), and the room's
/// background. Every piece differs by shape and sign as well as colour.
/// </summary>
internal sealed class MagnetPanelArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Magnets/";

    private static readonly Rgba Player = new(64, 192, 96);
    private static readonly Rgba Wall = new(120, 112, 104);
    private static readonly Rgba Positive = new(220, 64, 56);
    private static readonly Rgba Negative = new(52, 110, 220);
    private static readonly Rgba Result = new(250, 214, 80);
    private static readonly Rgba Button = new(72, 80, 96);
    private static readonly Rgba Light = new(236, 236, 236);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "GridBoard", GridBoard());
        yield return (Folder + "Player", PlayerPiece());
        yield return (Folder + "Wall", WallPiece());
        yield return (Folder + "Positive", PositivePiece());
        yield return (Folder + "Negative", NegativePiece());
        yield return (Folder + "Result", ResultPiece());
        yield return (Folder + "ButtonArrow", ButtonArrow());
        yield return (Folder + "ButtonUndo", ButtonUndo());
        yield return (Folder + "ButtonReset", ButtonReset());
        yield return (Folder + "Rule", RulePicture());
        yield return ("Sprites/Scenes/Magnets/BackgroundG4", Background());
    }

    /// <summary>The board under the blocks: six by six dark cells with light seams.</summary>
    private static Canvas GridBoard()
    {
        var canvas = new Canvas(600, 600);
        canvas.Block(0, 0, 600, 600, new Rgba(150, 140, 120));
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                canvas.Block(col * 100 + 3, row * 100 + 3, 94, 94, new Rgba(60, 52, 44));
            }
        }

        return canvas;
    }

    /// <summary>A green disc with two eyes: the one piece that is round.</summary>
    private static Canvas PlayerPiece()
    {
        var canvas = new Canvas(90, 90);
        canvas.Disc(45f, 45f, 44f, Player.Darker());
        canvas.Disc(45f, 45f, 38f, Player);
        canvas.Disc(32f, 38f, 8f, Rgba.White);
        canvas.Disc(58f, 38f, 8f, Rgba.White);
        canvas.Block(30, 60, 30, 6, Player.Darker());
        return canvas;
    }

    /// <summary>A grey square of bricks.</summary>
    private static Canvas WallPiece()
    {
        var canvas = new Canvas(100, 100);
        canvas.Block(0, 0, 100, 100, Wall.Darker());
        for (var row = 0; row < 4; row++)
        {
            var shift = row % 2 == 0 ? 0 : 25;
            for (var brick = -1; brick < 2; brick++)
            {
                canvas.Block(shift + brick * 50 + 3, row * 25 + 3, 44, 19, Wall);
            }
        }

        canvas.Block(0, 0, 3, 100, Wall.Darker());
        canvas.Block(97, 0, 3, 100, Wall.Darker());
        return canvas;
    }

    /// <summary>A red rounded square with a white plus.</summary>
    private static Canvas PositivePiece()
    {
        var canvas = new Canvas(90, 90);
        canvas.Badge(Positive, Positive.Darker(), radius: 22, rimWidth: 6);
        canvas.Block(20, 39, 50, 12, Rgba.White);
        canvas.Block(39, 20, 12, 50, Rgba.White);
        return canvas;
    }

    /// <summary>A blue square with cut corners and a white bar.</summary>
    private static Canvas NegativePiece()
    {
        var canvas = new Canvas(90, 90);
        Shapes.Polygon(canvas, Negative.Darker(), (18, 0), (72, 0), (90, 18), (90, 72), (72, 90), (18, 90), (0, 72), (0, 18));
        Shapes.Polygon(canvas, Negative, (21, 6), (69, 6), (84, 21), (84, 69), (69, 84), (21, 84), (6, 69), (6, 21));
        canvas.Block(20, 39, 50, 12, Rgba.White);
        return canvas;
    }

    /// <summary>A yellow dashed frame round the cell with a dot in its centre.</summary>
    private static Canvas ResultPiece()
    {
        var canvas = new Canvas(100, 100);
        for (var dash = 0; dash < 5; dash++)
        {
            var at = 4 + dash * 20;
            canvas.Block(at, 2, 12, 6, Result);
            canvas.Block(at, 92, 12, 6, Result);
            canvas.Block(2, at, 6, 12, Result);
            canvas.Block(92, at, 6, 12, Result);
        }

        canvas.Ring(50f, 50f, 14f, 8f, Result);
        return canvas;
    }

    private static Canvas ButtonBase()
    {
        var canvas = new Canvas(100, 100);
        canvas.Badge(Button, Button.Darker(), radius: 20, rimWidth: 6);
        return canvas;
    }

    /// <summary>A button with a light triangle pointing up; the scene turns it for the other directions.</summary>
    private static Canvas ButtonArrow()
    {
        var canvas = ButtonBase();
        Shapes.Polygon(canvas, Light, (50, 22), (78, 70), (22, 70));
        return canvas;
    }

    /// <summary>A button with a hook arrow bending back to the left.</summary>
    private static Canvas ButtonUndo()
    {
        var canvas = ButtonBase();
        canvas.Line(40, 40, 64, 40, 10, Light);
        canvas.Line(64, 40, 72, 52, 10, Light);
        canvas.Line(72, 52, 64, 66, 10, Light);
        canvas.Line(64, 66, 40, 66, 10, Light);
        Shapes.Polygon(canvas, Light, (20, 40), (42, 24), (42, 56));
        return canvas;
    }

    /// <summary>A button with an open ring and an arrow head: start again.</summary>
    private static Canvas ButtonReset()
    {
        var canvas = ButtonBase();
        canvas.Ring(50f, 52f, 28f, 18f, Light);
        canvas.Block(46, 14, 30, 30, Button);
        Shapes.Polygon(canvas, Light, (50, 12), (68, 24), (50, 36));
        return canvas;
    }

    /// <summary>
    /// Three rows of the rule, each piece with a light arrow where it goes: the player pushes a
    /// negative block ahead; a negative block behind the player follows it; a positive block next to
    /// the player is pushed one cell away.
    /// </summary>
    private static Canvas RulePicture()
    {
        var canvas = new Canvas(420, 330);
        canvas.Badge(new Rgba(236, 226, 200), new Rgba(140, 120, 90), radius: 16, rimWidth: 8);
        var player = PlayerPiece().Scaled(0.7f);
        var negative = NegativePiece().Scaled(0.7f);
        var positive = PositivePiece().Scaled(0.7f);
        var ink = new Rgba(70, 60, 50);

        canvas.Paste(player, 40, 30);
        canvas.Paste(negative, 110, 30);
        Arrow(canvas, 200, 62, ink);

        canvas.Paste(negative, 40, 130);
        canvas.Paste(player, 110, 130);
        Arrow(canvas, 200, 162, ink);

        canvas.Paste(player, 40, 230);
        canvas.Paste(positive, 110, 230);
        Arrow(canvas, 200, 262, Positive.Darker());
        return canvas;
    }

    private static void Arrow(Canvas canvas, int left, int y, Rgba colour)
    {
        canvas.Line(left, y, left + 120, y, 12, colour);
        Shapes.Polygon(canvas, colour, (left + 150, y), (left + 115, y - 24), (left + 115, y + 24));
    }

    private static Canvas Background()
    {
        var canvas = new Canvas(480, 270);
        canvas.Block(0, 0, 480, 270, new Rgba(64, 80, 92));
        canvas.Block(0, 202, 480, 68, new Rgba(40, 50, 58));
        return canvas;
    }
}
