namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The two drawings of the title card's logo ("Skeletons/TitleLogo"), 480 x 160, in the palette of
/// <see cref="KitArt"/>: the Chinese logo, an ink plaque with a mountain over a lake and the sign
/// "山" in strokes (the pixel font has no Chinese), and the English one, an amber plaque reading "TARN".
/// </summary>
internal sealed class TitleLogoArt : IArtSet
{
    private const int Width = 480;
    private const int Height = 160;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Art/UI/TitleCard/logo_cn", Chinese());
        yield return ("Art/UI/TitleCard/logo_en", English());
    }

    private static Canvas Chinese()
    {
        var canvas = new Canvas(Width, Height);
        canvas.Badge(KitArt.Ink, KitArt.Amber, radius: 30, rimWidth: 8);
        canvas.Line(60, 120, 110, 40, 8, KitArt.Teal);
        canvas.Line(110, 40, 160, 120, 8, KitArt.Teal);
        canvas.Block(50, 124, 120, 10, KitArt.Teal.Darker(0.8f));
        canvas.Line(240, 50, 240, 120, 12, KitArt.Parchment);
        canvas.Line(300, 30, 300, 120, 12, KitArt.Parchment);
        canvas.Line(360, 50, 360, 120, 12, KitArt.Parchment);
        canvas.Line(240, 120, 360, 120, 12, KitArt.Parchment);
        canvas.Disc(420, 50, 16, KitArt.Amber);
        return canvas;
    }

    private static Canvas English()
    {
        var canvas = new Canvas(Width, Height);
        canvas.Badge(KitArt.Amber, KitArt.Ink, radius: 30, rimWidth: 8);
        canvas.CentredText("TARN", 14, KitArt.Ink);
        return canvas;
    }
}
