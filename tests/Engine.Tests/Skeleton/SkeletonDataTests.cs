/*
 * Checks the skeleton data layer without a scene component: loading an asset, reading its
 * contents, choosing skins, posing bones and reporting broken files. Tests that pose bones follow
 * one path: the state advances with Update, Apply writes local values to the skeleton, and
 * UpdateWorldTransform then derives world values. The constructor supplies every sprite the
 * fixture names, so warnings can be attributed to what a test changes.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Skeleton;

public sealed class SkeletonDataTests : HostFixture
{
    private readonly MemoryContentProvider content = new();

    public SkeletonDataTests()
    {
        content.Add("Art/torso.png", Png()).Add("Art/fist.png", Png()).Add("Art/open.png", Png()).Add("Art/goldTorso.png", Png());
        content.Add("Skeletons/Hero.skel.json", SkeletonFixtures.TwoBones);
        Host.Context.UseContent(content);
    }

    [Fact]
    public void AnAssetLoadsByNameOnceAndDescribesItsData()
    {
        var asset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero")!;

        var data = asset.GetSkeletonData(quiet: false)!;

        // A second load by the same name must return the same instance, not parse the file again
        // into another asset.
        Assert.Same(asset, Resources.Load<SkeletonDataAsset>("Skeletons/Hero"));
        Assert.Equal(new[] { "walk", "jump", "poseA", "poseB", "raise", "stepped" }, data.Animations.Select(a => a.Name));
        Assert.Equal(new[] { "default", "gold" }, data.Skins.Select(s => s.Name));
        Assert.Same(data.FindSkin("default"), data.DefaultSkin);
        var walk = data.FindAnimation("walk")!;
        // Walk declares no duration, so it comes from its last key, at 1 s. PoseA has only a key
        // at 0 and takes its length from the explicit field.
        Assert.Equal(1f, walk.Duration);
        var keyed = Assert.Single(walk.Timelines.OfType<EventTimeline>().SelectMany(t => t.Events));
        // The key sets only the integer, replacing the event's default of 1 with 7. The string is
        // not in the key and comes from the event's definition.
        Assert.Equal(("step", 0.5f, 7, "left"), (keyed.Data.Name, keyed.Time, keyed.Int, keyed.String));
        Assert.Equal(1f, data.FindAnimation("poseA")!.Duration);
        Assert.Empty(Host.Log.Warnings);
    }

    [Fact]
    public void SkinsSwapAttachmentsByNameAndFallBackOnTheDefaultSkin()
    {
        // The qualified name is needed because inside this namespace plain Skeleton means the
        // namespace itself, not the type.
        var skeleton = new Engine.Skeleton(Resources.Load<SkeletonDataAsset>("Skeletons/Hero")!.GetSkeletonData(false)!);

        Assert.True(skeleton.SetSkin("gold"));
        // An unknown skin returns false and warns, and leaves the gold skin in place.
        Assert.False(skeleton.SetSkin("silver"));

        Assert.Equal("gold", skeleton.Skin!.Name);
        Assert.Equal("Art/goldTorso", skeleton.FindSlot("body")!.Attachment!.SpriteName);
        // The gold skin has an entry only for the body slot, so the hand is looked up in the
        // default skin.
        Assert.Equal("Art/fist", skeleton.FindSlot("hand")!.Attachment!.SpriteName);
        Assert.NotNull(skeleton.FindSlot("hand")!.Attachment!.Sprite);
        Assert.Single(Host.Log.Warnings, w => w.Contains("\"silver\""));
    }

    [Fact]
    public void AnAttachmentKeyOverridesTheSetupAttachmentFromItsTimeOn()
    {
        var data = SkeletonFixtures.Data();
        var skeleton = new Engine.Skeleton(data);
        var state = SkeletonFixtures.State(data);
        state.SetAnimation(0, "jump", loop: false);
        var hand = skeleton.FindSlot("hand")!;

        // At time 0 the first attachment key, at 0.25 s, is not yet reached, so the setup
        // attachment shows. The update then lands exactly on the key, which already counts as
        // reached.
        state.Apply(skeleton);
        var before = hand.Attachment!.Name;
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal(("fist", "open"), (before, hand.Attachment!.Name));
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), hand.Color);
    }

    [Fact]
    public void WorldTransformsChainFromTheParent()
    {
        var data = SkeletonFixtures.Data();
        var skeleton = new Engine.Skeleton(data);
        var state = SkeletonFixtures.State(data);
        state.SetAnimation(0, "raise", loop: true);

        state.Apply(skeleton);
        // Apply changes only local values, so this call must follow it before any world value is
        // read.
        skeleton.UpdateWorldTransform();

        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(0f, arm.WorldX, 4);
        Assert.Equal(1f, arm.WorldY, 4);
        Assert.Equal(90f, arm.WorldRotationX, 3);
        // The arm's origin is at (0, 1) and its x axis points up, so one unit along it ends at (0,
        // 2).
        Assert.Equal(new Vector2(0f, 2f), Round(arm.LocalToWorld(new Vector2(1f, 0f))));
    }

    [Fact]
    public void ASteppedKeyHoldsUntilTheNextKey()
    {
        var data = SkeletonFixtures.Data();
        var skeleton = new Engine.Skeleton(data);
        var state = SkeletonFixtures.State(data);
        state.SetAnimation(0, "stepped", loop: false);

        // Linear blending from 1 to 3 would give 2.5 at 0.75 s, but the stepped curve holds 1. The
        // next update reaches the key at 1 s exactly, and the value jumps to 3.
        state.Update(0.75f);
        state.Apply(skeleton);
        var held = skeleton.FindBone("arm")!.ScaleX;
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal((1f, 3f), (held, skeleton.FindBone("arm")!.ScaleX));
    }

    /// <summary>
    /// Each row pairs a broken file with text its error must contain, so a reader can find the
    /// faulty element. The rules covered include: a parent must be listed before its child (here
    /// "b" exists but comes later), key times must not go backwards (0.5 after 1 fails at key 1),
    /// unknown fields and curves are rejected, null entries are named by index or key, and times
    /// and durations must be finite.
    /// </summary>
    [Theory]
    [InlineData("""{"bones": [{"name": "a", "parent": "b"}, {"name": "b"}]}""", "parent \"b\"")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "x"}]}""", "unknown bone \"x\"")]
    [InlineData("""{"bones": [{"name": "a"}], "animations": [{"name": "m", "bones": {"a": {"rotate": [{"time": 1, "value": 0}, {"time": 0.5, "value": 1}]}}}]}""", "animation \"m\", bone \"a\", rotate: key 1")]
    [InlineData("""{"animations": [{"name": "m", "events": [{"time": 0, "name": "nope"}]}]}""", "unknown event \"nope\"")]
    [InlineData("""{"bones": [{"name": "a", "length": 3}]}""", "length")]
    [InlineData("""{"bones": [{"name": "a"}], "animations": [{"name": "m", "bones": {"a": {"rotate": [{"time": 0, "curve": "bezier"}]}}}]}""", "unknown curve \"bezier\"")]
    [InlineData("not json", "")]
    [InlineData("""{"bones": [{"name": "a", "$type": 1}]}""", "$type")]
    [InlineData("""{"bones": [{"name": "a"}, null]}""", "bones[1]")]
    [InlineData("""{"slots": [null]}""", "slots[0]")]
    [InlineData("""{"skins": [null]}""", "skins[0]")]
    [InlineData("""{"events": [null]}""", "events[0]")]
    [InlineData("""{"animations": [null]}""", "animations[0]")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "a"}], "skins": [{"name": "d", "attachments": {"s": null}}]}""", "skin \"d\", slot \"s\"")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "a"}], "skins": [{"name": "d", "attachments": {"s": {"x": null}}}]}""", "attachment \"x\"")]
    [InlineData("""{"bones": [{"name": "a"}], "animations": [{"name": "m", "bones": {"a": null}}]}""", "animation \"m\", bone \"a\"")]
    [InlineData("""{"bones": [{"name": "a"}], "animations": [{"name": "m", "bones": {"a": {"rotate": [null]}}}]}""", "bone \"a\", rotate[0] is null")]
    [InlineData("""{"animations": [{"name": "m", "events": [null]}]}""", "animation \"m\", events[0] is null")]
    [InlineData("""{"animations": [{"name": "m", "duration": NaN}]}""", "duration")]
    [InlineData("""{"animations": [{"name": "m", "duration": Infinity}]}""", "duration")]
    [InlineData("""{"bones": [{"name": "a"}], "animations": [{"name": "m", "bones": {"a": {"rotate": [{"time": NaN, "value": 0}]}}}]}""", "rotate: key 0")]
    [InlineData("""{"events": [{"name": "e"}], "animations": [{"name": "m", "events": [{"time": Infinity, "name": "e"}]}]}""", "events: key 0")]
    public void ABrokenFileGivesNoDataAndSaysWhereUnlessQuiet(string json, string where)
    {
        var asset = SkeletonDataAsset.FromJson("Broken", json);

        // The quiet call comes first to show that it logs nothing and that its failure does not
        // swallow the report of the later call, which must log exactly one error.
        Assert.Null(asset.GetSkeletonData(quiet: true));
        Assert.Empty(Host.Log.Errors);
        Assert.Null(asset.GetSkeletonData(quiet: false));

        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("\"Broken\"", error);
        Assert.Contains(where, error);
    }

    [Fact]
    public void AMissingSpriteIsAWarningAndItsAttachmentDrawsNothing()
    {
        // Only the sprite path is altered, to one the constructor never adds. The data still loads
        // and the attachment still exists, but its sprite is null.
        var data = SkeletonDataAsset.FromJson("Lonely", SkeletonFixtures.TwoBones.Replace("Art/fist", "Art/gone")).GetSkeletonData(false)!;

        var skeleton = new Engine.Skeleton(data);

        Assert.Null(skeleton.FindSlot("hand")!.Attachment!.Sprite);
        Assert.Contains(Host.Log.Warnings, w => w.Contains("\"Art/gone\""));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    private static byte[] Png()
    {
        var texture = new Texture2D(4, 4);
        return texture.EncodeToPNG();
    }
}
