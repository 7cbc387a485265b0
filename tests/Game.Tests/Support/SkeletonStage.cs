using Engine;
using Engine.Tests.Skeleton;

namespace Game.Tests.Support;

/// <summary>
/// A headless host with scene skeletons over the skeletal runtime's fixture skeleton ("walk" 1 s
/// with the event "step" at 0.5 s, "jump" 0.5 s, skins "default" and "gold"), stepped in eighths of
/// a second so that track times add up exactly.
/// </summary>
public sealed class SkeletonStage : IDisposable
{
    public const float Frame = 0.125f;

    public SkeletonStage()
    {
        Asset = SkeletonDataAsset.FromJson("Fixture", SkeletonFixtures.TwoBones);
    }

    public HeadlessHost Host { get; } = new();

    public SkeletonDataAsset Asset { get; }

    /// <summary>A woken scene skeleton playing <paramref name="animation"/> on track 0 ("" plays nothing); without data when <paramref name="withData"/> is false.</summary>
    public SceneSkeleton Skeleton(string animation = "", bool loop = true, bool withData = true, string name = "Hero")
    {
        var skeleton = new SceneObject(name).AddComponent<SceneSkeleton>()!;
        skeleton.loop = loop;
        skeleton.AnimationName = animation;
        if (withData)
        {
            skeleton.skeletonDataAsset = Asset;
            skeleton.Initialize(overwrite: false);
        }

        return skeleton;
    }

    /// <summary>Steps whole frames of <see cref="Frame"/> seconds.</summary>
    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    public void Dispose()
    {
        Time.timeScale = 1f;
        Host.Dispose();
    }
}
