namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The progress bar and slider: a slate track of 600 x 40 pixels (6 x 0.4 world units) and a pink
/// thumb of 40 x 80 pixels standing across it, each with a darker rim.
/// </summary>
internal sealed class ProgressBarArt : IArtSet
{
    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/ProgressBar/Background", Badge(600, 40, new Rgba(46, 84, 120), radius: 14));
        yield return ("Sprites/ProgressBar/Thumb", Badge(40, 80, new Rgba(236, 96, 160), radius: 12));
    }

    private static Canvas Badge(int width, int height, Rgba fill, int radius)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(fill, fill.Darker(), radius, rimWidth: 5);
        return canvas;
    }
}
