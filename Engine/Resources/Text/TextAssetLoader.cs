/*
 * Turns a text source into a TextAsset that wraps its bytes and takes only the last segment of the
 * source's name as its own.
 */
namespace Engine;

/// <summary>Plain text files (".txt", ".csv", ".json") as <see cref="TextAsset"/>.</summary>
public sealed class TextAssetLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".txt", ".csv", ".json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(TextAsset) };

    public override object? Create(AssetSource source, Type kind) =>
        new TextAsset(ResourceName.LastSegment(source.Name), source.Bytes);
}
