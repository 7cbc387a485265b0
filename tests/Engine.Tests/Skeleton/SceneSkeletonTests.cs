using System.Numerics;
using Engine;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.Skeleton;

public sealed class SceneSkeletonTests : ContentFixture
{
    public SceneSkeletonTests()
    {
        Add("Skeletons/Hero.skel.json", SkeletonFixtures.TwoBones);
    }

    [Fact]
    public void ATemplateWakesIntoAPlayingSkeletonThatAdvancesOnScaledTime()
    {
        Add("T/Hero.prefab.json", """
            [{"name": "Hero", "components": [{"type": "SceneSkeleton", "fields": {
              "skeletonDataAsset": {"asset": "Skeletons/Hero"}, "animationName": "walk", "loop": true, "timeScale": 2, "initialSkinName": "gold"}}]}]
            """);
        var hero = EngineObject.Instantiate(Resources.Load<SceneObject>("T/Hero")!)!.GetComponent<SceneSkeleton>()!;

        Host.StepFrames(6, 0.125f);
        Time.timeScale = 0f;
        Host.StepFrames(3, 0.125f);

        Assert.Equal(("walk", "gold"), (hero.AnimationName, hero.Skeleton!.Skin!.Name));
        Assert.Equal(1.5f, hero.AnimationState!.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(45f, hero.Skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void SettingTheSameNameAndLoopDoesNotRestart()
    {
        var hero = Hero("walk", loop: true);
        Host.StepFrames(2, 0.25f);
        var playing = hero.AnimationState!.GetCurrent(0);

        hero.AnimationName = "walk";

        Assert.Same(playing, hero.AnimationState.GetCurrent(0));
        hero.loop = false;
        hero.AnimationName = "walk";
        Assert.NotSame(playing, hero.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void AnEmptyNameClearsTrackZeroAndAnUnknownOneWarnsAndKeepsTheCurrent()
    {
        var hero = Hero("walk", loop: true);

        hero.AnimationName = "fly";
        Assert.Equal("walk", hero.AnimationName);
        Assert.Single(Host.Log.Warnings, w => w.Contains("\"fly\""));

        hero.AnimationName = string.Empty;
        Assert.Null(hero.AnimationState!.GetCurrent(0));
        Assert.Equal(string.Empty, hero.AnimationName);
    }

    [Fact]
    public void InitialisingAgainRebuildsAndAManualUpdatePosesAtOnce()
    {
        var hero = Hero("walk", loop: true);
        var rebuilt = 0;
        hero.OnRebuild += _ => rebuilt++;
        var before = hero.Skeleton;

        hero.Initialize(overwrite: false);
        Assert.Equal(0, rebuilt);
        hero.Initialize(overwrite: true);
        hero.Update(0.5f);

        Assert.Equal(1, rebuilt);
        Assert.NotSame(before, hero.Skeleton);
        Assert.Equal(45f, hero.Skeleton!.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void ABoneFollowerSitsOnTheBoneAfterTheSkeletonPoses()
    {
        var hero = Hero("raise", loop: true);
        hero.transform.position = new Vector3(10f, 0f, 0f);
        var follower = new SceneObject("Hat").AddComponent<BoneFollower>()!;
        follower.transform.position = new Vector3(0f, 0f, -3f);
        follower.enabled = false;
        follower.skeleton = hero;
        follower.boneName = "arm";
        follower.followBoneRotation = true;
        follower.enabled = true;

        Host.Step();

        Assert.Equal(10f, follower.transform.position.X, 4);
        Assert.Equal(1f, follower.transform.position.Y, 4);
        Assert.Equal(-3f, follower.transform.position.Z, 4);
        Assert.Equal(90f, follower.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void QuadsFollowTheBonesAndTheTransform()
    {
        Content.Add("Art/fist.png", new Texture2D(100, 50).EncodeToPNG());
        Host.Context.UseContent(Content);
        var hero = Hero("raise", loop: true);
        hero.transform.position = new Vector3(0f, 0f, 0f);
        hero.Update(0f);

        var fist = Assert.Single(hero.Quads());

        // The arm points up one unit above the root; the fist sits 0.5 further along it, 1 x 0.5 units large, centred.
        Assert.Equal(new Vector3(0.25f, 1f, 0f), Round(fist.Corners[0]));
        Assert.Equal(new Vector3(-0.25f, 2f, 0f), Round(fist.Corners[2]));
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), fist.Color);
    }

    private SceneSkeleton Hero(string animation, bool loop)
    {
        var hero = new SceneObject("Hero").AddComponent<SceneSkeleton>()!;
        hero.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero");
        hero.loop = loop;
        hero.AnimationName = animation;
        hero.Initialize(overwrite: true);
        return hero;
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
