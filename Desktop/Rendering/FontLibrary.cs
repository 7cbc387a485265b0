using Engine;
using FontStashSharp;

namespace Desktop.Rendering;

/// <summary>
/// The glyph rasteriser of each font chain the engine draws with: one font system holding the
/// chain's faces in the engine's order, so a character comes from the same face the engine measured
/// it with. Atlases keep straight alpha, as the quad batch blends.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<FontChain, FontSystem> systems = new(ReferenceEqualityComparer.Instance);
    private bool reportedNoFaces;

    /// <summary>The font of the chain at that size; null, said once in the log, for a chain without a face (its texts are not drawn).</summary>
    public DynamicSpriteFont? Get(FontChain chain, int pixelSize)
    {
        if (chain.Faces.Count == 0)
        {
            if (!reportedNoFaces)
                Log.Error("No font could be loaded: texts are not drawn.");
            reportedNoFaces = true;
            return null;
        }

        if (!systems.TryGetValue(chain, out var system))
        {
            system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = false });
            foreach (var face in chain.Faces)
                system.AddFont(face.Bytes);
            systems.Add(chain, system);
        }
        return system.GetFont(pixelSize);
    }

    public void Dispose()
    {
        foreach (var system in systems.Values)
            system.Dispose();
        systems.Clear();
    }
}
