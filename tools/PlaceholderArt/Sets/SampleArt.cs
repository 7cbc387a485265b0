namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pictures of the samples' scenes, under "Art/Samples/" of the samples' own resources: a clock
/// face with two sticks whose lower halves are clear (so they turn about the picture's centre),
/// parking pads for the airport and the forbidden area, a plane and a ship, and the path puzzle's
/// cell background and light. At 100 pixels per unit.
/// </summary>
internal sealed class SampleArt : IArtSet
{
    private const string Prefix = "Art/Samples/";
    private static readonly Rgba Ink = new(38, 52, 92);
    private static readonly Rgba Paper = new(244, 232, 204);
    private static readonly Rgba Amber = new(232, 164, 48);
    private static readonly Rgba Teal = new(40, 150, 146);
    private static readonly Rgba Red = new(196, 64, 56);

    public string? Folder => Path.Combine("Samples", "Resources");

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Prefix + "ClockFace", Face());
        yield return (Prefix + "HourStick", Stick(100, 16, Ink));
        yield return (Prefix + "MinuteStick", Stick(150, 10, Red));
        yield return (Prefix + "AirPort", Pad(Teal));
        yield return (Prefix + "Forbidden", Pad(Red));
        yield return (Prefix + "Plane", Plane());
        yield return (Prefix + "Ship", Ship());
        yield return (Prefix + "CellBg", Plate(86, Paper, Ink));
        yield return (Prefix + "CellLight", Light());
    }

    private static Canvas Face()
    {
        const float Mid = 180f;
        var canvas = new Canvas(360, 360);
        canvas.Disc(Mid, Mid, 178f, Ink);
        canvas.Disc(Mid, Mid, 170f, Paper);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var (sin, cos) = MathF.SinCos(angle);
            canvas.Line(Mid + 140f * sin, Mid - 140f * cos, Mid + 160f * sin, Mid - 160f * cos, i % 3 == 0 ? 10f : 5f, Ink);
        }

        canvas.Disc(Mid, Mid, 12f, Ink);
        return canvas;
    }

    /// <summary>A stick from the centre of a picture twice its length high up to the top.</summary>
    private static Canvas Stick(int length, int width, Rgba colour)
    {
        var canvas = new Canvas(width + 4, length * 2);
        canvas.Line((width + 4) / 2f, length, (width + 4) / 2f, width / 2f + 2f, width, colour);
        return canvas;
    }

    private static Canvas Pad(Rgba colour)
    {
        var canvas = new Canvas(200, 160);
        canvas.Badge(colour.WithAlpha(150), colour.Darker(), radius: 18, rimWidth: 6);
        return canvas;
    }

    private static Canvas Plane()
    {
        var canvas = new Canvas(120, 120);
        canvas.Line(60, 10, 60, 110, 22, Amber.Darker());
        canvas.Line(60, 10, 60, 110, 14, Amber);
        canvas.Line(10, 56, 110, 56, 14, Amber);
        canvas.Line(36, 104, 84, 104, 10, Amber);
        return canvas;
    }

    private static Canvas Ship()
    {
        var canvas = new Canvas(100, 100);
        canvas.Badge(Teal.Darker(0.8f), Ink, radius: 40, rimWidth: 5);
        canvas.Disc(50, 50, 16, Paper);
        return canvas;
    }

    private static Canvas Plate(int size, Rgba fill, Rgba rim)
    {
        var canvas = new Canvas(size, size);
        canvas.Badge(fill, rim, radius: 12, rimWidth: 4);
        return canvas;
    }

    private static Canvas Light()
    {
        var canvas = new Canvas(86, 86);
        canvas.Disc(43, 43, 30, Amber.Darker());
        canvas.Disc(43, 43, 24, Amber);
        return canvas;
    }
}
