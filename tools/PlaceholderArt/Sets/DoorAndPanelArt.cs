namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The first level's door, notice board, clue panel and password machine, at 100 pixels per world
/// unit: the closed door (its open state is the doorway picture of the scene art), the board on the
/// wall, the clue sheet with its shade, and the machine's lid and red and green lamp, which its skeleton
/// puts on the cabinet of the prop art.
/// </summary>
internal sealed class DoorAndPanelArt : IArtSet
{
    private static readonly Rgba Wood = new(150, 98, 58);
    private static readonly Rgba Steel = new(96, 118, 140);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A1/DoorClosed", DoorClosed());
        yield return ("Sprites/Scenes/A1/NoticeBoard", NoticeBoard());
        yield return ("Sprites/Scenes/A1/Clue", Clue());
        yield return ("Sprites/Scenes/A1/PanelShade", Shade());
        yield return ("Sprites/Scenes/A1/Machine/Lid", Lid());
        yield return ("Sprites/Scenes/A1/Machine/LampRed", Lamp(new Rgba(220, 60, 50)));
        yield return ("Sprites/Scenes/A1/Machine/LampGreen", Lamp(new Rgba(70, 210, 90)));
    }

    /// <summary>A wooden door in its frame, two panels and a brass knob, the size of the doorway.</summary>
    private static Canvas DoorClosed()
    {
        var canvas = new Canvas(240, 400);
        canvas.Badge(Wood, new Rgba(120, 80, 48), radius: 20, rimWidth: 18);
        var panel = Wood.Darker(0.8f);
        canvas.Block(50, 50, 140, 120, panel);
        canvas.Block(50, 210, 140, 150, panel);
        canvas.Disc(200, 210, 12, new Rgba(232, 190, 80));
        return canvas;
    }

    /// <summary>A cork board in a wooden frame with three pinned notes, one of them ringed.</summary>
    private static Canvas NoticeBoard()
    {
        var canvas = new Canvas(260, 200);
        canvas.Badge(new Rgba(196, 150, 96), new Rgba(110, 72, 40), radius: 10, rimWidth: 12);
        canvas.Block(34, 30, 70, 60, new Rgba(250, 244, 220));
        canvas.Block(130, 40, 90, 50, new Rgba(200, 230, 250));
        canvas.Block(70, 110, 110, 60, new Rgba(250, 240, 150));
        canvas.Disc(69, 34, 6, new Rgba(210, 50, 50));
        canvas.Disc(175, 44, 6, new Rgba(50, 110, 210));
        canvas.Disc(125, 114, 6, new Rgba(210, 50, 50));
        return canvas;
    }

    /// <summary>
    /// The note seen close: a sheet with a flower pot drawn in its corner; the planter's code stands
    /// on it as four digit tiles of the wheels, which are scene objects.
    /// </summary>
    private static Canvas Clue()
    {
        var canvas = new Canvas(600, 400);
        canvas.Badge(new Rgba(250, 240, 150), new Rgba(180, 160, 80), radius: 16, rimWidth: 10);
        var ink = new Rgba(60, 50, 40);
        canvas.Block(40, 320, 80, 50, new Rgba(184, 96, 60));
        canvas.Line(80f, 320f, 80f, 250f, 6f, new Rgba(70, 160, 70));
        canvas.Disc(80f, 240f, 18f, new Rgba(236, 96, 160));
        canvas.Block(150, 330, 400, 6, ink);
        return canvas;
    }

    /// <summary>A dark, half-clear square stretched over the whole view behind an open panel.</summary>
    private static Canvas Shade()
    {
        var canvas = new Canvas(64, 64);
        canvas.Block(0, 0, 64, 64, new Rgba(0, 0, 0, 170));
        return canvas;
    }

    /// <summary>The lid that lifts when the machine opens.</summary>
    private static Canvas Lid()
    {
        var canvas = new Canvas(220, 60);
        canvas.Badge(Steel.Darker(0.8f), Steel.Darker(0.5f), radius: 10, rimWidth: 6);
        return canvas;
    }

    private static Canvas Lamp(Rgba colour)
    {
        var canvas = new Canvas(40, 40);
        canvas.Disc(20, 20, 20, colour.Darker());
        canvas.Disc(20, 20, 15, colour);
        return canvas;
    }
}
