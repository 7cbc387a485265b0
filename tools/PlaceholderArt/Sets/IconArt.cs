namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The game's prop icon "key", 128 x 128 pixels: a brass key with a darker outline, its bow a ring,
/// on a transparent ground. The puzzle pieces' icons are tiles of the completed picture
/// (<see cref="AchievementArt"/>).
/// </summary>
internal sealed class IconArt : IArtSet
{
    private const int Size = 128;

    private static readonly Rgba Brass = new(224, 176, 64);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Icon/Prop/key", Key());
    }

    /// <summary>Each shape is drawn in the rim colour, then again inset in the fill, so the key has one outline.</summary>
    private static Canvas Key()
    {
        var canvas = new Canvas(Size, Size);
        var rim = Brass.Darker();
        const int Outline = 5;
        foreach (var (colour, grow) in new[] { (rim, Outline), (Brass, 0) })
        {
            canvas.Disc(36, 64, 26 + grow, colour);
            canvas.Block(52 - grow, 56 - grow, 66 + 2 * grow, 16 + 2 * grow, colour);
            canvas.Block(92 - grow, 72, 10 + 2 * grow, 20 + grow, colour);
            canvas.Block(106 - grow, 72, 10 + 2 * grow, 14 + grow, colour);
        }

        canvas.Disc(36, 64, 12 + Outline, rim);
        canvas.Disc(36, 64, 12, default);
        return canvas;
    }
}
