namespace Engine;

/// <summary>A component that shows a skeleton made from a skeleton data asset.</summary>
public interface ISkeletonComponent
{
    SkeletonDataAsset? SkeletonDataAsset { get; }

    /// <summary>Null until the component has been initialised from a readable asset.</summary>
    Skeleton? Skeleton { get; }
}
