namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The desktop's layout check: five numbered cells of 80 x 80 pixels (0.8 world units), each in a
/// colour of its own, for the grid's children and the wrap list's items, and a square of 60 x 60
/// pixels for the instance list's copies. Check content, written beside the check scenes and never
/// shipped.
/// </summary>
internal sealed class LayoutCheckArt : IArtSet
{
    private const int Cell = 80;

    private const int Copy = 60;

    private static readonly Rgba[] Colours =
    [
        new(230, 80, 70),
        new(240, 170, 40),
        new(70, 180, 90),
        new(60, 130, 230),
        new(170, 90, 210),
    ];

    public string? Folder => Path.Combine("tests", "Desktop.Tests", "RenderCheck");

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            var cell = new Canvas(Cell, Cell);
            cell.Badge(Colours[i], Colours[i].Darker(), radius: 10, rimWidth: 5);
            cell.CentredText(i.ToString(System.Globalization.CultureInfo.InvariantCulture), scale: 5, Rgba.White);
            yield return ($"Sprites/LayoutCheck/Cell{i}", cell);
        }

        var copy = new Canvas(Copy, Copy);
        copy.Badge(new Rgba(40, 200, 200), new Rgba(40, 200, 200).Darker(), radius: 8, rimWidth: 4);
        yield return ("Sprites/LayoutCheck/Copy", copy);
    }
}
