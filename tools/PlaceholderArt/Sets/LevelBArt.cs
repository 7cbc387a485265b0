namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The garden "Level_B", at 100 pixels per world unit: its background, its gate closed and open,
/// the framed picture of the walkers' rule (420 x 260, a light sheet on which scene objects show a
/// walker passing a green sign and stopped at a red one), the cross that marks the stop (60 x 60),
/// and the lock whose tap opens the walker panel (four walker dots).
/// </summary>
internal sealed class LevelBArt : IArtSet
{
    private static readonly Rgba Wood = new(90, 130, 70);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/B/Background", RoomPieces.Background(new Rgba(84, 120, 150), new Rgba(60, 96, 50)));
        yield return ("Sprites/Scenes/B/DoorClosed", RoomPieces.DoorClosed(Wood));
        yield return ("Sprites/Scenes/B/Doorway", RoomPieces.Doorway(Wood));
        yield return ("Sprites/Scenes/B/RulePicture", RulePicture());
        yield return ("Sprites/Scenes/B/Cross", Cross());
        yield return ("Sprites/Scenes/B/Lock", RoomPieces.LockBox(new Rgba(96, 118, 140), _ => WalkerDot()));
    }

    private static Canvas RulePicture()
    {
        var canvas = new Canvas(420, 260);
        canvas.Badge(new Rgba(244, 232, 204), new Rgba(120, 84, 50), radius: 12, rimWidth: 12);
        canvas.Block(40, 74, 340, 12, new Rgba(200, 184, 140));
        canvas.Block(40, 184, 340, 12, new Rgba(200, 184, 140));
        return canvas;
    }

    private static Canvas Cross()
    {
        var canvas = new Canvas(60, 60);
        canvas.Line(8f, 8f, 52f, 52f, 10f, new Rgba(38, 52, 92));
        canvas.Line(52f, 8f, 8f, 52f, 10f, new Rgba(38, 52, 92));
        return canvas;
    }

    private static Canvas WalkerDot()
    {
        var canvas = new Canvas(32, 32);
        canvas.Disc(16f, 16f, 16f, new Rgba(38, 115, 58));
        canvas.Disc(16f, 16f, 12f, new Rgba(64, 192, 96));
        return canvas;
    }
}
