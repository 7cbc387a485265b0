namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The game's icons, 128 x 128 pixels: the prop "key" (a brass key with a darker outline, its bow a
/// ring, on a transparent ground) and the twelve puzzle pieces, rounded badges each in a hue of its
/// own with its number in white.
/// </summary>
internal sealed class IconArt : IArtSet
{
    private const int Size = 128;
    private const int PieceCount = 12;

    private static readonly Rgba Brass = new(224, 176, 64);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Icon/Prop/key", Key());
        for (var piece = 1; piece <= PieceCount; piece++)
        {
            yield return ($"Icon/Puzzles/puzzle_piece_{piece}", Piece(piece));
        }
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

    private static Canvas Piece(int number)
    {
        var fill = Hue(number);
        var canvas = new Canvas(Size, Size);
        canvas.Badge(fill, fill.Darker(), radius: 20, rimWidth: 8);
        canvas.CentredText(number.ToString(System.Globalization.CultureInfo.InvariantCulture), 7, Rgba.White);
        return canvas;
    }

    /// <summary>Twelve hues around the colour wheel at even steps, mid brightness, so the white number reads on each.</summary>
    private static Rgba Hue(int number)
    {
        var hue = (number - 1) * 30f;
        var sector = hue / 60f;
        var rising = (byte)(200 * (1f - MathF.Abs(sector % 2f - 1f)) + 40);
        const byte High = 200;
        const byte Low = 40;
        return (int)sector switch
        {
            0 => new Rgba(High, rising, Low),
            1 => new Rgba(rising, High, Low),
            2 => new Rgba(Low, High, rising),
            3 => new Rgba(Low, rising, High),
            4 => new Rgba(rising, Low, High),
            _ => new Rgba(High, Low, rising),
        };
    }
}
