namespace Engine;

/// <summary>
/// The fonts every text falls back to, read once per process from the shipped resources beside the
/// executable: the Latin font first, then the CJK font. Missing files are logged and left out.
/// </summary>
internal static class BuiltInFonts
{
    private static readonly string[] Files = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];

    private static IReadOnlyList<FontFace>? faces;

    public static IReadOnlyList<FontFace> Faces => faces ??= Read();

    private static IReadOnlyList<FontFace> Read()
    {
        var found = new List<FontFace>();
        foreach (var file in Files)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", file);
            if (!File.Exists(path))
            {
                Log.Error($"The built-in font \"{file}\" is missing from the shipped resources ({path})");
                continue;
            }

            if (FontFaces.Get(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(path)) is { } face)
            {
                found.Add(face);
            }
        }

        return found;
    }
}
