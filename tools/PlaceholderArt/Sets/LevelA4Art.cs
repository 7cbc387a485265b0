namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The study "Level_A4", at 100 pixels per world unit: its background, its door closed and open,
/// the wall calendar (420 x 380: a red header over four week rows of six day cells, 60 x 60 each,
/// whose value labels are scene objects), the red ring that marks one day (72 x 72, clear inside),
/// and the lock whose tap opens the sliders (four horizontal tracks).
/// </summary>
internal sealed class LevelA4Art : IArtSet
{
    private static readonly Rgba Wood = new(120, 84, 120);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A4/Background", RoomPieces.Background(new Rgba(104, 84, 60), new Rgba(60, 46, 34)));
        yield return ("Sprites/Scenes/A4/DoorClosed", RoomPieces.DoorClosed(Wood));
        yield return ("Sprites/Scenes/A4/Doorway", RoomPieces.Doorway(Wood));
        yield return ("Sprites/Scenes/A4/Calendar", Calendar());
        yield return ("Sprites/Scenes/A4/CalendarRing", Ring());
        yield return ("Sprites/Scenes/A4/Lock", RoomPieces.LockBox(new Rgba(96, 118, 140), _ => HorizontalTrack()));
    }

    /// <summary>The sheet; the cells' centres lie 64 px apart, the first at (50, 114), rows 64 px apart.</summary>
    private static Canvas Calendar()
    {
        var canvas = new Canvas(420, 380);
        canvas.Badge(new Rgba(250, 246, 236), new Rgba(160, 150, 130), radius: 10, rimWidth: 6);
        canvas.Block(6, 6, 408, 66, new Rgba(200, 60, 60));
        canvas.Block(120, 20, 180, 12, Rgba.White);
        canvas.Block(120, 44, 120, 12, Rgba.White);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                canvas.Block(20 + column * 64, 84 + row * 64, 60, 60, new Rgba(226, 220, 204));
            }
        }

        return canvas;
    }

    private static Canvas Ring()
    {
        var canvas = new Canvas(72, 72);
        canvas.Ring(36f, 36f, 36f, 28f, new Rgba(210, 40, 40));
        return canvas;
    }

    private static Canvas HorizontalTrack()
    {
        var canvas = new Canvas(36, 80);
        for (var bar = 0; bar < 4; bar++)
        {
            canvas.Block(0, 6 + bar * 20, 36, 8, new Rgba(46, 84, 120));
        }

        return canvas;
    }
}
