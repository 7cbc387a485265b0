/*
 * Turns a .ttf source into a Font made from its bytes, or into a FontAsset that wraps the Font its
 * source hands over as a sibling.
 */
namespace Engine;

/// <summary>TrueType files as <see cref="Font"/> (primary) and <see cref="FontAsset"/> over that same font.</summary>
public sealed class FontLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".ttf" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(Font), typeof(FontAsset) };

    public override object? Create(AssetSource source, Type kind)
    {
        if (kind == typeof(FontAsset))
        {
            return source.Sibling<Font>() is { } font ? new FontAsset(font) : null;
        }

        var name = ResourceName.LastSegment(source.Name);
        // Without a face for the bytes there is no font, and the result is null.
        return FontFaces.Get(name, source.Bytes) is { } face ? new Font(name, face) : null;
    }
}
