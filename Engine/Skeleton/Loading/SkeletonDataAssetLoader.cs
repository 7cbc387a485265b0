namespace Engine;

/// <summary>Skeleton files (".skel.json") as <see cref="SkeletonDataAsset"/>; the file is checked when its data is first asked for.</summary>
public sealed class SkeletonDataAssetLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".skel.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(SkeletonDataAsset) };

    public override object? Create(AssetSource source, Type kind) => new SkeletonDataAsset(source.Name, source.Bytes);
}
