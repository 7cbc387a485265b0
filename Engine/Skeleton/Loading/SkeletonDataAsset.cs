namespace Engine;

/// <summary>
/// A skeleton file loaded by resource name (".skel.json"). Its skeleton data is read on first use
/// and kept; a broken file gives no data. The mixes of the animation states made from it live in
/// <see cref="AnimationStateData"/>, shared by all of them.
/// </summary>
public sealed class SkeletonDataAsset : EngineObject
{
    private readonly byte[] file;
    private SkeletonData? skeletonData;
    private AnimationStateData? stateData;
    private string? fault;

    internal SkeletonDataAsset(string name, byte[] file)
        : base(name)
    {
        this.file = file;
    }

    /// <summary>An asset over the text of a skeleton file, for code and tests that make skeletons without content.</summary>
    public static SkeletonDataAsset FromJson(string name, string json) => new(name, System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The skeleton data, or null when the file is broken: the fault is logged as an error unless
    /// <paramref name="quiet"/> is set. Never throws.
    /// </summary>
    public SkeletonData? GetSkeletonData(bool quiet)
    {
        if (skeletonData is null && fault is null)
            ReadFile();
        if (skeletonData is null && !quiet)
            Log.Error($"Skeleton data \"{RawName}\" cannot be read: {fault}");
        return skeletonData;
    }

    /// <summary>The mixes shared by every animation state of this asset; null when the file is broken.</summary>
    public AnimationStateData? GetAnimationStateData(bool quiet = false)
    {
        if (stateData is null && GetSkeletonData(quiet) is { } data)
            stateData = new AnimationStateData(data);
        return stateData;
    }

    private void ReadFile()
    {
        try
        {
            skeletonData = SkeletonFileReader.Read(RawName, file, spriteName => Resources.Load<Sprite>(spriteName));
        }
        catch (FormatException broken)
        {
            fault = broken.Message;
        }
    }
}
