/*
 * Draws the interface sprites in code and hands them out as pairs of name and canvas. Images walks
 * a fixed list and then the icon list; both are iterators, so a canvas is drawn only when the
 * caller advances to it, and a second enumeration draws it anew. Plate, Round and Panel take
 * colours, so the states of a control differ by arguments alone, while Icon supplies the canvas
 * for short drawing lambdas. The methods share only constants and fixed colours, so adding or
 * moving an entry leaves the other sprites' pixels as they were.
 */
namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The one UI style of every game screen, under "Art/UI/Kit/": parchment panels with an ink outline
/// and a soft shadow, ink-blue buttons with amber and teal accents, grey for what is disabled, and
/// white line icons. The nine-slice borders of the stretchable sprites are in their sidecar files.
/// </summary>
internal sealed class KitArt : IArtSet
{
    /// <summary>
    /// Ink and Parchment also colour the note in IconArt and, with Amber, the badges in
    /// LocalizeIconArt, so changing them changes those sprites too.
    /// </summary>
    public static readonly Rgba Ink = new(38, 52, 92);
    public static readonly Rgba Parchment = new(244, 232, 204);
    public static readonly Rgba Amber = new(232, 164, 48);
    public static readonly Rgba Teal = new(40, 150, 146);
    public static readonly Rgba Grey = new(150, 150, 150);
    public static readonly Rgba Shadow = new(0, 0, 0, 70);

    /// <summary>
    /// Joined directly to each sprite name, hence the closing slash. Unlike the public Folder
    /// property of LayoutCheckArt, it is private to this class.
    /// </summary>
    private const string Folder = "Art/UI/Kit/";
    private const int IconSize = 64;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "panel", Panel(Parchment, Ink));
        yield return (Folder + "panel_dark", Panel(Ink.WithAlpha(230), Ink.Darker()));
        yield return (Folder + "title_ribbon", Plate(320, 88, Amber, Ink, 20));
        yield return (Folder + "button", Plate(320, 96, Ink, Ink.Darker(), 24));
        // The button states share size and radius, so swapping them changes the colours without
        // moving the edge.
        yield return (Folder + "button_pressed", Plate(320, 96, Ink.Darker(0.75f), Ink.Darker(0.45f), 24));
        yield return (Folder + "button_disabled", Plate(320, 96, Grey, Grey.Darker(), 24));
        yield return (Folder + "button_secondary", Plate(320, 96, Parchment, Ink, 24));
        yield return (Folder + "button_round", Round(112, Teal, Ink));
        yield return (Folder + "button_round_pressed", Round(112, Teal.Darker(0.75f), Ink.Darker(0.45f)));
        yield return (Folder + "button_round_disabled", Round(112, Grey, Grey.Darker()));
        yield return (Folder + "icon_frame", Plate(128, 128, Parchment, Ink, 20));
        yield return (Folder + "icon_frame_selected", Plate(128, 128, Parchment, Amber, 20));
        yield return (Folder + "tab", Plate(200, 80, Parchment.Darker(0.85f), Ink, 16));
        yield return (Folder + "tab_selected", Plate(200, 80, Amber, Ink, 16));
        // Radius 12 is half the height of 24, so the ends are half circles, and the 5-pixel rim
        // leaves a 14-pixel core.
        yield return (Folder + "slider_track", Plate(200, 24, Grey, Ink, 12));
        yield return (Folder + "slider_fill", Plate(200, 24, Teal, Ink, 12));
        yield return (Folder + "slider_handle", Round(56, Amber, Ink));
        yield return (Folder + "marker", Round(40, Amber, Ink));
        yield return (Folder + "bubble", Plate(160, 96, Parchment, Ink, 28));
        yield return (Folder + "bubble_arrow", Arrow());
        yield return (Folder + "divider", Divider());
        foreach (var icon in Icons())
        {
            yield return icon;
        }
    }

    private static IEnumerable<(string Name, Canvas Canvas)> Icons()
    {
        const float Mid = IconSize / 2f;
        yield return (Folder + "icon_close", Icon(c => { c.Line(16, 16, 48, 48, 5, Rgba.White); c.Line(48, 16, 16, 48, 5, Rgba.White); }));
        yield return (Folder + "icon_back", Icon(c => { c.Line(40, 14, 22, Mid, 5, Rgba.White); c.Line(22, Mid, 40, 50, 5, Rgba.White); }));
        yield return (Folder + "icon_arrow_left", Icon(c => { c.Line(50, Mid, 16, Mid, 4, Rgba.White); c.Line(16, Mid, 30, 18, 4, Rgba.White); c.Line(16, Mid, 30, 46, 4, Rgba.White); }));
        // Mirrors the left arrow by turning each x into 64 - x: the tip moves from 16 to 48, the
        // barb ends from 30 to 34.
        yield return (Folder + "icon_arrow_right", Icon(c => { c.Line(14, Mid, 48, Mid, 4, Rgba.White); c.Line(48, Mid, 34, 18, 4, Rgba.White); c.Line(48, Mid, 34, 46, 4, Rgba.White); }));
        yield return (Folder + "icon_map", Icon(c => { c.Line(12, 18, 26, 12, 3, Rgba.White); c.Line(26, 12, 38, 18, 3, Rgba.White); c.Line(38, 18, 52, 12, 3, Rgba.White); c.Line(52, 12, 52, 46, 3, Rgba.White); c.Line(52, 46, 38, 52, 3, Rgba.White); c.Line(38, 52, 26, 46, 3, Rgba.White); c.Line(26, 46, 12, 52, 3, Rgba.White); c.Line(12, 52, 12, 18, 3, Rgba.White); c.Line(26, 12, 26, 46, 2, Rgba.White); c.Line(38, 18, 38, 52, 2, Rgba.White); }));
        // Eight spokes, 45 degrees apart, run 24 pixels from the centre, 8 beyond the hub of
        // radius 16. The last disc has alpha 0, so the hole depends on Disc replacing pixels
        // instead of blending them, and it has to follow the hub, which would otherwise fill it.
        yield return (Folder + "icon_settings", Icon(c => { for (var i = 0; i < 8; i++) { var a = i * MathF.PI / 4f; c.Line(Mid, Mid, Mid + 24 * MathF.Cos(a), Mid + 24 * MathF.Sin(a), 5, Rgba.White); } c.Disc(Mid, Mid, 16, Rgba.White); c.Disc(Mid, Mid, 7, Rgba.White.WithAlpha(0)); }));
        yield return (Folder + "icon_achievements", Icon(c => { c.Disc(Mid, 26, 16, Amber); c.Line(24, 40, 20, 56, 5, Rgba.White); c.Line(40, 40, 44, 56, 5, Rgba.White); }));
        yield return (Folder + "icon_hand", Icon(c => { c.Disc(Mid, 40, 14, Rgba.White); c.Line(Mid, 40, Mid, 10, 6, Rgba.White); }));
        yield return (Folder + "icon_lock", Icon(c => { c.Line(22, 30, 22, 18, 4, Rgba.White); c.Line(22, 18, 42, 18, 4, Rgba.White); c.Line(42, 18, 42, 30, 4, Rgba.White); c.Block(14, 30, 36, 24, Rgba.White); }));
        yield return (Folder + "icon_eye_open", Icon(c => { c.Disc(Mid, Mid, 20, Rgba.White); c.Disc(Mid, Mid, 9, Ink); }));
        yield return (Folder + "icon_eye_closed", Icon(c => { c.Line(10, Mid, 54, Mid, 5, Rgba.White); c.Line(20, Mid, 16, 44, 3, Rgba.White); c.Line(44, Mid, 48, 44, 3, Rgba.White); }));
        // The block spans x 14 to 50 and y 20 to 54, so the second knob, at (50, 37), is centred
        // on its right side.
        yield return (Folder + "icon_puzzle", Icon(c => { c.Block(14, 20, 36, 34, Rgba.White); c.Disc(Mid, 18, 8, Rgba.White); c.Disc(50, 37, 7, Rgba.White); }));
    }

    /// <summary>A 96-pixel nine-slice panel: rounded fill and outline over a soft shadow four pixels down.</summary>
    private static Canvas Panel(Rgba fill, Rgba outline)
    {
        var canvas = new Canvas(96, 96);
        var shadow = new Canvas(92, 88);
        shadow.Badge(Shadow, Shadow, radius: 24, rimWidth: 1);
        // The shadow takes rows 8 to 95 and the face rows 0 to 87, so 8 rows show below the face.
        // It is pasted first so that the face lies over it.
        canvas.Paste(shadow, 2, 8);
        var face = new Canvas(92, 88);
        face.Badge(fill, outline, radius: 24, rimWidth: 5);
        canvas.Paste(face, 2, 0);
        return canvas;
    }

    private static Canvas Plate(int width, int height, Rgba fill, Rgba rim, int radius)
    {
        var canvas = new Canvas(width, height);
        canvas.Badge(fill, rim, radius, rimWidth: 5);
        return canvas;
    }

    /// <summary>
    /// Stacks a full disc in the rim colour and one 5 pixels smaller in the fill: size 112 gives
    /// radii 56 and 51. The size must exceed 10 to leave any fill.
    /// </summary>
    private static Canvas Round(int size, Rgba fill, Rgba rim)
    {
        var canvas = new Canvas(size, size);
        canvas.Disc(size / 2f, size / 2f, size / 2f, rim);
        canvas.Disc(size / 2f, size / 2f, size / 2f - 5, fill);
        return canvas;
    }

    private static Canvas Arrow()
    {
        var canvas = new Canvas(40, 28);
        for (var row = 0; row < 28; row++)
        {
            // Integer division takes the half width from 20 at row 0 to 1 at row 27 (540 / 28 =
            // 19), so the arrow narrows downward from 40 pixels to 2. The multiplication must come
            // first, as 20 / 28 alone is 0.
            var half = 20 - row * 20 / 28;
            canvas.Block(20 - half, row, half * 2, 1, row < 23 ? Parchment : Ink);
        }

        return canvas;
    }

    private static Canvas Divider()
    {
        var canvas = new Canvas(256, 12);
        canvas.Block(0, 4, 256, 4, Ink);
        // Drawn after the bar to cover its middle; radius 6 around y 6 spans the full height of
        // 12.
        canvas.Disc(128, 6, 6, Amber);
        return canvas;
    }

    private static Canvas Icon(Action<Canvas> draw)
    {
        var canvas = new Canvas(IconSize, IconSize);
        draw(canvas);
        return canvas;
    }
}
