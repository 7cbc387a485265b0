namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pieces of the value panels, at 100 pixels per world unit: the digit strip's ten tiles
/// (100 x 100, each digit in a colour of its own, white glyph) and the wheel's window frame, the
/// value labels of the sliders' snap marks (60 x 60, ink digit on parchment, also used by the
/// clues), and the dial's face with eight ticks and its pointer (200 x 200, turning about the
/// centre; step 1 points up).
/// </summary>
internal sealed class ValuePanelsArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Values/";

    private static readonly Rgba Ink = new(38, 52, 92);
    private static readonly Rgba Parchment = new(244, 232, 204);
    private static readonly Rgba Amber = new(232, 164, 48);

    private static readonly Rgba[] DigitColours =
    [
        new(200, 60, 60), new(220, 130, 40), new(190, 170, 30), new(80, 160, 60), new(40, 150, 140),
        new(50, 110, 210), new(110, 80, 200), new(170, 70, 180), new(190, 70, 120), new(120, 92, 64),
    ];

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        for (var digit = 0; digit < DigitColours.Length; digit++)
        {
            yield return ($"{Folder}Digit{digit}", Digit(digit));
        }

        yield return (Folder + "WheelWindow", WheelWindow());
        for (var value = 1; value <= 6; value++)
        {
            yield return ($"{Folder}Label{value}", Label(value));
        }

        yield return (Folder + "DialFace", DialFace());
        yield return (Folder + "DialPointer", DialPointer());
    }

    /// <summary>A label as a small picture, for the room art that draws one into a lock box.</summary>
    public static Canvas Label(int value)
    {
        var canvas = new Canvas(60, 60);
        canvas.Badge(Parchment, Ink, radius: 12, rimWidth: 4);
        canvas.CentredText(value.ToString(System.Globalization.CultureInfo.InvariantCulture), 5, Ink);
        return canvas;
    }

    public static Canvas Digit(int digit)
    {
        var canvas = new Canvas(100, 100);
        canvas.Badge(DigitColours[digit], DigitColours[digit].Darker(), radius: 12, rimWidth: 6);
        canvas.CentredText(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 8, Rgba.White);
        return canvas;
    }

    /// <summary>A light frame around the one digit the wheel shows, clear in its middle.</summary>
    private static Canvas WheelWindow()
    {
        var canvas = new Canvas(120, 120);
        canvas.Badge(new Rgba(0, 0, 0, 0), Parchment, radius: 14, rimWidth: 10);
        return canvas;
    }

    /// <summary>A round face with eight ticks, the top one long and amber, so step 1 is found at a glance.</summary>
    private static Canvas DialFace()
    {
        var canvas = new Canvas(200, 200);
        canvas.Disc(100f, 100f, 100f, Ink);
        canvas.Disc(100f, 100f, 92f, Parchment);
        for (var step = 0; step < 8; step++)
        {
            var angle = step * MathF.PI / 4f;
            var (sin, cos) = MathF.SinCos(angle);
            var inner = step == 0 ? 58f : 72f;
            canvas.Line(100f + sin * inner, 100f - cos * inner, 100f + sin * 86f, 100f - cos * 86f, step == 0 ? 10f : 6f, step == 0 ? Amber : Ink);
        }

        return canvas;
    }

    /// <summary>A needle from the centre up, with an arrow head and a hub, clear elsewhere.</summary>
    private static Canvas DialPointer()
    {
        var canvas = new Canvas(200, 200);
        canvas.Line(100f, 100f, 100f, 34f, 10f, Ink);
        for (var row = 0; row < 24; row++)
        {
            canvas.Block(100 - row, 22 + row, row * 2 + 1, 1, Amber.Darker(0.8f));
        }

        canvas.Disc(100f, 100f, 14f, Ink);
        canvas.Disc(100f, 100f, 6f, Amber);
        return canvas;
    }
}
