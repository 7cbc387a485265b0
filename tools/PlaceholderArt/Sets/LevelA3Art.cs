namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The kitchen room "Level_A3", at 100 pixels per world unit: its background, the fridge closed
/// (280 x 440, a tall white door with a handle) and opened (its shelves and, at the back, the dark
/// way on), the square magnet that carries a value label on the fridge door (80 x 80), and the lock
/// beside it whose tap opens the sliders (four vertical tracks).
/// </summary>
internal sealed class LevelA3Art : IArtSet
{
    private static readonly Rgba Enamel = new(226, 236, 240);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A3/Background", RoomPieces.Background(new Rgba(70, 110, 104), new Rgba(44, 66, 62)));
        yield return ("Sprites/Scenes/A3/Fridge", Fridge());
        yield return ("Sprites/Scenes/A3/FridgeOpen", FridgeOpen());
        yield return ("Sprites/Scenes/A3/Magnet", Magnet());
        yield return ("Sprites/Scenes/A3/Lock", RoomPieces.LockBox(new Rgba(96, 118, 140), _ => VerticalTrack()));
    }

    private static Canvas Fridge()
    {
        var canvas = new Canvas(280, 440);
        canvas.Badge(Enamel, Enamel.Darker(0.7f), radius: 24, rimWidth: 8);
        canvas.Block(8, 150, 264, 6, Enamel.Darker(0.7f));
        canvas.Block(236, 60, 14, 70, new Rgba(150, 160, 170));
        canvas.Block(236, 190, 14, 120, new Rgba(150, 160, 170));
        return canvas;
    }

    private static Canvas FridgeOpen()
    {
        var canvas = new Canvas(280, 440);
        canvas.Badge(new Rgba(24, 18, 30), Enamel.Darker(0.7f), radius: 24, rimWidth: 14);
        var shelf = new Rgba(190, 210, 220);
        canvas.Block(14, 120, 252, 8, shelf);
        canvas.Block(14, 250, 252, 8, shelf);
        canvas.Block(90, 380, 100, 46, new Rgba(90, 84, 110));
        return canvas;
    }

    private static Canvas Magnet()
    {
        var canvas = new Canvas(80, 80);
        canvas.Badge(new Rgba(210, 70, 70), new Rgba(140, 40, 40), radius: 14, rimWidth: 6);
        return canvas;
    }

    private static Canvas VerticalTrack()
    {
        var canvas = new Canvas(12, 90);
        canvas.Block(0, 0, 12, 90, new Rgba(46, 84, 120));
        canvas.Block(0, 56, 12, 14, new Rgba(236, 96, 160));
        return canvas;
    }
}
