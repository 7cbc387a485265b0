namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pictures of the samples' font check, one per language, of different sizes so that the
/// image's native size changes with them: a red 320 x 200 badge with a yellow disc at the upper
/// left for Chinese, a blue 360 x 200 badge with a white disc in the middle for English. Check
/// content, written beside the check's scene and never shipped with the game.
/// </summary>
internal sealed class FontCheckArt : IArtSet
{
    private const int Height = 200;

    public string? Folder => Path.Combine("Samples", "Checks", "Fonts");

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        var chinese = Picture(320, new Rgba(222, 41, 16));
        chinese.Disc(70f, 60f, 36f, new Rgba(255, 222, 0));
        yield return ("Sprites/FontCheckChinese", chinese);

        var english = Picture(360, new Rgba(40, 80, 170));
        english.Disc(180f, 100f, 50f, Rgba.White);
        yield return ("Sprites/FontCheckEnglish", english);
    }

    private static Canvas Picture(int width, Rgba fill)
    {
        var canvas = new Canvas(width, Height);
        canvas.Badge(fill, fill.Darker(), radius: 16, rimWidth: 6);
        return canvas;
    }
}
