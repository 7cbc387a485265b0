using FontStashSharp;

namespace Desktop;

/// <summary>
/// The built-in font: the Latin font first, the CJK font behind it, as one fallback chain, so a line
/// mixing English and Chinese draws from one font system. Loaded from the TTF files shipped beside
/// the executable (no content pipeline).
/// </summary>
internal static class DefaultFonts
{
    private static readonly string[] Chain = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];

    public static FontSystem Load(string resourcesRoot)
    {
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        foreach (var file in Chain)
        {
            var path = Path.Combine(resourcesRoot, "Fonts", file);
            if (!File.Exists(path))
                throw new FileNotFoundException($"The font '{file}' is missing from the shipped resources.", path);
            fonts.AddFont(File.ReadAllBytes(path));
        }
        return fonts;
    }
}
