namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The language icons of the settings window, 128 x 128 like the other icons, named after each
/// language's text table: ink badges with an amber rim reading "中" (drawn in strokes, as the pixel
/// font has no Chinese) and "EN".
/// </summary>
internal sealed class LocalizeIconArt : IArtSet
{
    private const int Size = 128;

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Icon/Localize/Localize_Chinese", Chinese());
        yield return ("Icon/Localize/Localize_English", English());
    }

    private static Canvas Chinese()
    {
        var canvas = Badge();
        canvas.Line(40, 48, 40, 80, 9, KitArt.Parchment);
        canvas.Line(40, 44, 88, 44, 9, KitArt.Parchment);
        canvas.Line(88, 44, 88, 80, 9, KitArt.Parchment);
        canvas.Line(40, 80, 88, 80, 9, KitArt.Parchment);
        canvas.Line(64, 22, 64, 108, 10, KitArt.Parchment);
        return canvas;
    }

    private static Canvas English()
    {
        var canvas = Badge();
        canvas.CentredText("EN", 7, KitArt.Parchment);
        return canvas;
    }

    private static Canvas Badge()
    {
        var canvas = new Canvas(Size, Size);
        canvas.Badge(KitArt.Ink, KitArt.Amber, radius: 24, rimWidth: 8);
        return canvas;
    }
}
