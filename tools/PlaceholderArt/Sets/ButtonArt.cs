namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The four state sprites of a sprite button, 200 x 80 pixels (2 x 0.8 world units): rounded boxes
/// in blue (normal), amber (hover), red (pressed) and grey (disabled), each with a darker outline.
/// </summary>
internal sealed class ButtonArt : IArtSet
{
    private static readonly Rgba Normal = new(58, 120, 216);
    private static readonly Rgba Hover = new(240, 176, 40);
    private static readonly Rgba Pressed = new(216, 72, 48);
    private static readonly Rgba Disabled = new(136, 136, 136);

    private const int Width = 200;
    private const int Height = 80;
    private const int Corner = 16;
    private const int Outline = 6;

    public string Folder => Path.Combine("Game", "Resources", "Sprites", "Button");

    public IEnumerable<PlaceholderImage> Images =>
    [
        State("Normal", Normal),
        State("Hover", Hover),
        State("Pressed", Pressed),
        State("Disabled", Disabled),
    ];

    private static PlaceholderImage State(string name, Rgba fill) =>
        new(name, new Picture(Width, Height).Draw(new RoundedBox(0, 0, Width, Height, Corner), fill, Outline));
}
