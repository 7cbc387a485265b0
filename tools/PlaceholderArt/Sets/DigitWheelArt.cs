namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The digit wheel: ten digit tiles of 80 x 80 pixels (0.8 world units, one wheel spacing), each in
/// a colour of its own with its digit in white, and a light window frame of 100 x 100 pixels whose
/// open middle shows the tile under it.
/// </summary>
internal sealed class DigitWheelArt : IArtSet
{
    private const int Tile = 80;

    private const int Window = 100;

    private static readonly Rgba[] Colours =
    [
        new(220, 60, 60),
        new(230, 140, 40),
        new(220, 200, 40),
        new(90, 180, 60),
        new(40, 170, 160),
        new(50, 120, 220),
        new(110, 80, 200),
        new(180, 70, 190),
        new(200, 80, 130),
        new(130, 100, 70),
    ];

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        for (var digit = 0; digit < Colours.Length; digit++)
        {
            var tile = new Canvas(Tile, Tile);
            tile.Badge(Colours[digit], Colours[digit].Darker(), radius: 10, rimWidth: 5);
            tile.CentredText(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), scale: 6, Rgba.White);
            yield return ($"Sprites/DigitWheel/Digit{digit}", tile);
        }

        var frame = new Canvas(Window, Window);
        frame.Badge(new Rgba(0, 0, 0, 0), new Rgba(232, 232, 232), radius: 12, rimWidth: 10);
        yield return ("Sprites/DigitWheel/Window", frame);
    }
}
