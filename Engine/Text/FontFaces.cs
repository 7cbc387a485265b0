using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// Every face read in this process, by the content of its file: the built-in fonts and a font
/// resource of the same file are one face, so fallback chains do not repeat a face.
/// </summary>
internal static class FontFaces
{
    private static readonly Dictionary<string, FontFace> byContent = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    public static FontFace? Get(string name, byte[] bytes)
    {
        var key = Convert.ToHexString(SHA256.HashData(bytes));
        lock (gate)
        {
            if (byContent.TryGetValue(key, out var known))
            {
                return known;
            }

            var face = FontFace.Read(name, bytes);
            if (face is not null)
            {
                byContent[key] = face;
            }

            return face;
        }
    }
}
