namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The four state sprites of a sprite button, 200 x 80 pixels (2 x 0.8 world units): rounded
/// badges in blue (normal), amber (hover), red (pressed) and grey (disabled), each with a darker rim.
/// </summary>
internal sealed class ButtonArt : IArtSet
{
    private const int Width = 200;
    private const int Height = 80;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Button/Normal", State(new Rgba(58, 120, 216)));
        yield return ("Sprites/Button/Hover", State(new Rgba(240, 176, 40)));
        yield return ("Sprites/Button/Pressed", State(new Rgba(216, 72, 48)));
        yield return ("Sprites/Button/Disabled", State(new Rgba(136, 136, 136)));
    }

    private static Canvas State(Rgba fill)
    {
        var canvas = new Canvas(Width, Height);
        canvas.Badge(fill, fill.Darker(), radius: 16, rimWidth: 6);
        return canvas;
    }
}
