namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The tower room "Level_G", at 100 pixels per world unit: its background, its door closed and
/// open, the weathervane picture (520 x 240, a sky-blue sheet with a rooftop; its four arrows are
/// scene objects in the dials' pointer art), and the lock whose tap opens the dials (four small
/// faces). The middle of the wall stays clear for the wall clock.
/// </summary>
internal sealed class LevelGArt : IArtSet
{
    private static readonly Rgba Wood = new(70, 96, 150);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/G/Background", RoomPieces.Background(new Rgba(96, 76, 110), new Rgba(58, 46, 66)));
        yield return ("Sprites/Scenes/G/DoorClosed", RoomPieces.DoorClosed(Wood));
        yield return ("Sprites/Scenes/G/Doorway", RoomPieces.Doorway(Wood));
        yield return ("Sprites/Scenes/G/Weathervane", Weathervane());
        yield return ("Sprites/Scenes/G/Lock", RoomPieces.LockBox(new Rgba(96, 118, 140), _ => SmallFace()));
    }

    private static Canvas Weathervane()
    {
        var canvas = new Canvas(520, 240);
        canvas.Badge(new Rgba(170, 210, 236), new Rgba(120, 84, 50), radius: 12, rimWidth: 12);
        for (var row = 0; row < 40; row++)
        {
            canvas.Block(40 + row, 188 + row / 2, 440 - row * 2, 1, new Rgba(150, 70, 60));
        }

        return canvas;
    }

    private static Canvas SmallFace()
    {
        var canvas = new Canvas(34, 34);
        canvas.Disc(17f, 17f, 17f, new Rgba(38, 52, 92));
        canvas.Disc(17f, 17f, 13f, new Rgba(244, 232, 204));
        canvas.Block(15, 6, 4, 12, new Rgba(38, 52, 92));
        return canvas;
    }
}
