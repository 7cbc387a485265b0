namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The anti-addiction module's sprites: three age-rating marks (their number on a badge of their
/// colour) and the eight frames of the loading spinner.
/// </summary>
internal sealed class AntiAddictionArt : IArtSet
{
    private const int SpinnerFrames = 8;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Anti/AgeTip_8", AgeMark("8+", new Rgba(64, 160, 90)));
        yield return ("Anti/AgeTip_12", AgeMark("12+", new Rgba(60, 120, 200)));
        yield return ("Anti/AgeTip_16", AgeMark("16+", new Rgba(220, 140, 40)));
        for (var frame = 0; frame < SpinnerFrames; frame++)
        {
            yield return ($"Anti/Loading_{frame}", SpinnerFrame(frame));
        }
    }

    /// <summary>An age-rating mark: its number on a badge of its colour.</summary>
    private static Canvas AgeMark(string label, Rgba colour)
    {
        var canvas = new Canvas(96, 120);
        canvas.Badge(colour, colour.Darker(), radius: 16, rimWidth: 5);
        canvas.CentredText(label, scale: label.Length > 2 ? 5 : 7, Rgba.White);
        return canvas;
    }

    /// <summary>A ring of dots, the one at <paramref name="frame"/> bright and its two predecessors fading.</summary>
    private static Canvas SpinnerFrame(int frame)
    {
        var canvas = new Canvas(64, 64);
        for (var dot = 0; dot < SpinnerFrames; dot++)
        {
            var angle = MathF.PI / 2f - dot * 2f * MathF.PI / SpinnerFrames;
            var behind = (frame - dot + SpinnerFrames) % SpinnerFrames;
            var alpha = behind switch { 0 => 255, 1 => 170, 2 => 110, _ => 60 };
            canvas.Disc(32f + 22f * MathF.Cos(angle), 32f - 22f * MathF.Sin(angle), 6f, Rgba.White.WithAlpha((byte)alpha));
        }

        return canvas;
    }
}
