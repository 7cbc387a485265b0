/*
 * Runs skeleton components inside a stepped scene and checks their playback, posing, rebuilding
 * and drawing. The constructor registers the shared two-bone skeleton without any art, so only the
 * drawing test supplies textures. Apart from the prefab test, each test gets a playing component
 * from the Hero helper, advances it by host frames or a manual Update, then reads the track, the
 * bones or the draw list. Expected numbers follow from the key times and bone offsets in
 * SkeletonFixtures.TwoBones.
 */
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

        // Six frames of 0.125 s at the component's timeScale of 2 give 1.5 s of track time. The
        // three frames at a global scale of 0 must add nothing. Track time keeps counting past the
        // end of the loop, while the pose wraps: 1.5 s into the 1 s walk is 0.5 s, halfway from 0
        // to 90 degrees, hence 45.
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
        // The loop flag is part of the comparison, so the same name with a different flag counts
        // as a new request and replaces the track entry.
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
        // Filtered by name because this fixture has no art, and missing sprites log warnings of
        // their own.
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
        // Hero has already built the skeleton, so the counter sees only the two Initialize calls
        // below. The one without overwrite must leave the existing skeleton alone.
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
        // Disabled while its fields are filled in, so it is enabled with its target and bone
        // already set.
        follower.enabled = false;
        follower.skeleton = hero;
        follower.boneName = "arm";
        follower.followBoneRotation = true;
        follower.enabled = true;

        Host.Step();

        // The root is turned 90 degrees, which carries the arm's offset of (1, 0) to (0, 1).
        // Adding the hero's position gives (10, 1). Z stays at the follower's own -3.
        Assert.Equal(10f, follower.transform.position.X, 4);
        Assert.Equal(1f, follower.transform.position.Y, 4);
        Assert.Equal(-3f, follower.transform.position.Z, 4);
        Assert.Equal(90f, follower.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void AttachmentsAreDrawnAsQuadsOnTheBonesInSlotOrderWithTheRenderersSorting()
    {
        Content.Add("Art/fist.png", new Texture2D(100, 50).EncodeToPNG()).Add("Art/torso.png", new Texture2D(10, 10).EncodeToPNG());
        Host.Context.UseContent(Content);
        var camera = new SceneObject("Camera").AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var hero = Hero("raise", loop: true);
        hero.sortingOrder = 5;
        var front = new SceneObject("Front").AddComponent<SpriteRenderer>()!;
        front.sprite = Sprite.Create(new Texture2D(10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
        front.sortingOrder = 6;
        // Multiplies with the hand slot's alpha of 128/255, giving the 64/255 expected on the
        // fist's vertices.
        hero.Skeleton!.color = new Color(1f, 1f, 1f, 0.5f);

        Host.Step();

        var items = Host.Context.DrawList.ItemsFor(hero).ToArray();
        Assert.Equal(new[] { "Art/torso", "Art/fist" }, items.Select(i => i.Name));
        Assert.All(items, i => Assert.Equal(DrawItemKind.Skeleton, i.Kind));
        Assert.True(Host.Context.DrawList.DrawnBefore(hero, front));
        var fist = Host.Context.DrawList.Commands.OfType<TrianglesDrawCommand>().Last();

        // The arm points up one unit above the root; the fist sits 0.5 further along it, 1 x 0.5 units large, centred.
        var centre = new Vector2(960f, 540f);
        // Local corner (-0.5, -0.25), turned by 90 degrees, becomes (0.25, -0.5) around the fist's
        // centre at (0, 1.5), so (0.25, 1). At 100 pixels per unit that is (25, 100) from the
        // screen centre.
        Assert.Equal(centre + new Vector2(25f, 100f), Round(fist.Vertices[0].Position));
        Assert.Equal(centre + new Vector2(-25f, 200f), Round(fist.Vertices[2].Position));
        Assert.Equal(new Color(1f, 0f, 0f, 64 / 255f), fist.Vertices[0].Color);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, fist.Indices);
    }

    /// <summary>
    /// Sets loop before AnimationName because the name setter reads it. The component is added
    /// before it has an asset, so the closing Initialize builds it from the finished fields.
    /// </summary>
    private SceneSkeleton Hero(string animation, bool loop)
    {
        var hero = new SceneObject("Hero").AddComponent<SceneSkeleton>()!;
        hero.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero");
        hero.loop = loop;
        hero.AnimationName = animation;
        hero.Initialize(overwrite: true);
        return hero;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
