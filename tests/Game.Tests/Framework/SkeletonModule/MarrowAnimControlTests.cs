/*
 * Exercises the static MarrowAnimControl calls, and the entities they hand out, against skeletons
 * that a SkeletonStage creates and steps on demand. xUnit builds a new instance of the class per
 * test case, so the stage and its captured log start fresh and Dispose tears them down. A typical
 * test takes a skeleton from the stage, acts through the registry or straight on an entity, steps
 * time so that completions fire, and then compares callbacks, object identity or logged errors.
 * The callback checks need jump to finish within the half second they step.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SkeletonModule;

namespace Game.Tests.Framework.SkeletonModule;

/// <summary>
/// The registry of entities per skeleton component, the entity over an unsupported component, the
/// lazily built entity of a field record, and the queries of a skeleton data asset.
/// </summary>
public sealed class MarrowAnimControlTests : IDisposable
{
    private readonly SkeletonStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void PlayingTheNameAlreadyOnTrackZeroAnswersFalseAndKeepsTheFirstCallback()
    {
        var skeleton = stage.Skeleton();
        var calls = new List<string>();

        Assert.False(MarrowAnimControl.PlayAnimation(skeleton, string.Empty, false));
        Assert.True(MarrowAnimControl.PlayAnimation(skeleton, "jump", false, () => calls.Add("first")));
        // The refused call must drop its callback too: after the step only "first" is in the list,
        // so the wait set by the line above still belongs to the running jump.
        Assert.False(MarrowAnimControl.PlayAnimation(skeleton, "jump", false, () => calls.Add("second")));
        stage.Step(0.5f);
        Assert.Equal(["first"], calls);

        // The entity itself plays the name again and remembers the new callback.
        MarrowAnimControl.GetOrCreateAnimCtl(skeleton)!.PlayAnimation("jump", false, () => calls.Add("entity"));
        // Starting jump straight on the animation state carries no callback, so the one that runs
        // at its end is what the entity remembered. The entity's own play is replaced before it
        // completes, hence "entity" appears once.
        skeleton.AnimationState!.SetAnimation(0, "jump", false);
        stage.Step(0.5f);
        Assert.Equal(["first", "entity"], calls);
    }

    [Fact]
    public void RemovedAndDestroyedComponentsGetNewEntities()
    {
        var kept = stage.Skeleton(name: "Kept");
        var removed = stage.Skeleton(name: "Removed");
        var destroyed = stage.Skeleton(name: "Destroyed");
        var keptEntity = MarrowAnimControl.GetOrCreateAnimCtl(kept);
        var removedEntity = MarrowAnimControl.GetOrCreateAnimCtl(removed);
        var destroyedEntity = MarrowAnimControl.GetOrCreateAnimCtl(destroyed);

        // Remove forgets only the registry entry and leaves the component alive, while the next
        // line destroys the component itself. Both paths must lead to a new entity.
        MarrowAnimControl.Remove(removed);
        EngineObject.DestroyImmediate(destroyed);
        // One more entity is created after the removals, so the checks below also show that a
        // later insertion leaves the entity of "Kept" untouched.
        MarrowAnimControl.GetOrCreateAnimCtl(stage.Skeleton(name: "New"));

        Assert.Same(keptEntity, MarrowAnimControl.GetOrCreateAnimCtl(kept));
        Assert.NotSame(removedEntity, MarrowAnimControl.GetOrCreateAnimCtl(removed));
        Assert.NotSame(destroyedEntity, MarrowAnimControl.GetOrCreateAnimCtl(destroyed));
    }

    [Fact]
    public void AnUnsupportedComponentIsLoggedOnceAndItsEntityDoesNothing()
    {
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>()!;

        var entity = MarrowAnimControl.GetOrCreateAnimCtl(sprite)!;
        // The second request finds the registered entity and builds nothing, which is why the log
        // holds a single line for the sprite.
        MarrowAnimControl.GetOrCreateAnimCtl(sprite);
        // Without a component there is no object name or type to append, so this logs the bare
        // message, the second expected entry.
        _ = new MarrowEntity(null);

        Assert.Null(entity.Controller);
        Assert.False(MarrowAnimControl.PlayAnimation(sprite, "walk", true));
        // Without a controller the entity answers with neutral values instead of throwing: an
        // empty name, zero frames, zero mix and no skin.
        Assert.Equal((string.Empty, 0, 0f, false), (entity.AnimationName, entity.TotalFrame, MarrowAnimControl.GetDefaultMix(sprite), entity.HasSkin("gold")));
        Assert.Equal([MarrowEntity.UnsupportedMessage + "Sprite (SpriteRenderer)", MarrowEntity.UnsupportedMessage], stage.Host.Log.Errors);
    }

    [Fact]
    public void ASceneControllerBuildsItsOwnEntityOverItsObjectsSkeletonApartFromTheRegistry()
    {
        var skeleton = stage.Skeleton();
        var registered = MarrowAnimControl.GetOrCreateAnimCtl(skeleton)!;
        var calls = new List<string>();
        // The registry's entity only waits for jump and does not play it. The other entity plays
        // it on the same skeleton, so one completion has to reach both.
        registered.Controller!.SetAnimOnComplete(0, "jump", () => calls.Add("registry"));

        var own = skeleton.sceneObject.AddComponent<MarrowController>()!;
        own.Controller!.PlayAnimation("jump", false, () => calls.Add("own"));
        stage.Step(0.5f);

        Assert.Same(own, own.controlTarget);
        Assert.NotSame(registered, own.Controller);
        Assert.Equal(["registry", "own"], calls);
    }

    public static TheoryData<string, bool, bool, string> Targets => new()
    {
        // case, target set, marrow target set, which object the entity plays on
        { "both set: the marrow target", true, true, "Marrow" },
        { "only the target", true, false, "Target" },
        { "only the marrow target", false, true, "Marrow" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void AFieldRecordBuildsItsEntityOverTheMarrowTargetUnlessOnlyTheTargetIsSet(string @case, bool withTarget, bool withMarrow, string expected)
    {
        var target = stage.Skeleton(name: "Target");
        var marrow = stage.Skeleton(name: "Marrow");
        var data = new SkAnimData { target = withTarget ? target.transform : null, marrowTarget = withMarrow ? marrow.transform : null, anims = ["walk", "jump", "raise"] };

        data.Controller!.PlayAnimation("walk", true);

        // The skeleton that took the animation reports "walk"; "none" keeps the failure message
        // readable when neither did.
        var played = target.AnimationName == "walk" ? "Target" : marrow.AnimationName == "walk" ? "Marrow" : "none";
        Assert.True(expected == played, $"{@case}: expected {expected}, played on {played}");
        Assert.Same(data.Controller, data.Controller);
        // With three names, index 2 is the last valid one; 3 and -1 lie outside and give an empty
        // string rather than an exception.
        Assert.Equal(("raise", string.Empty, string.Empty), (data.GetAnim(2), data.GetAnim(3), data.GetAnim(-1)));
    }

    [Fact]
    public void AFieldRecordWithoutATargetLogsOnEachRead()
    {
        var data = new SkAnimData();

        Assert.Null(data.Controller);
        // A failed build is not remembered, so the second read tries again and logs a second
        // error.
        Assert.Null(data.Controller);

        Assert.Equal(2, stage.Host.Log.Errors.Count(e => e == SkAnimData.NoTargetMessage));
    }

    [Fact]
    public void DataQueriesReadTheAssetInDataOrderAndQuietly()
    {
        var skeleton = stage.Skeleton();
        // A lone brace is incomplete JSON. The asset object still exists, but its queries answer
        // null.
        var broken = SkeletonDataAsset.FromJson("Broken", "{");

        Assert.Equal(["walk", "jump", "poseA", "poseB", "raise", "stepped"], MarrowAnimControl.GetMarrowAnimations(skeleton)!);
        Assert.Equal(["default", "gold"], MarrowAnimControl.GetMarrowSkinNames(stage.Asset)!);
        Assert.Equal((true, false, false, false),
            (MarrowAnimControl.HasMarrowAnimation(skeleton, "jump"), MarrowAnimControl.HasMarrowAnimation(skeleton, string.Empty),
             MarrowAnimControl.HasMarrowAnimation(stage.Asset, "fly"), MarrowAnimControl.HasMarrowAnimation((SkeletonDataAsset?)null, "walk")));
        var step = Assert.Single(MarrowAnimControl.GetEventDatas(stage.Asset, "walk", "step"));
        Assert.Equal((0.5f, 7), (step.Time, step.Int));
        Assert.Single(MarrowAnimControl.GetAnimationEvents(stage.Asset, "walk"));
        Assert.Empty(MarrowAnimControl.GetAnimationEventTimeLines(stage.Asset, "jump"));
        Assert.Empty(MarrowAnimControl.GetEventDatas(stage.Asset, "walk", "talk"));

        // Null means there is no readable skeleton data, whereas the empty results above mean that
        // the data was read and nothing matched.
        Assert.Null(MarrowAnimControl.GetMarrowAnimations(broken));
        Assert.Null(MarrowAnimControl.GetMarrowSkinNames(new SceneObject("Bare").transform));
        Assert.Empty(stage.Host.Log.Errors);
    }
}
