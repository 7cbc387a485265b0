/*
 * Exercises the tween components for alpha, camera size, position, scale, waiting and cloud speed.
 * Woken creates each one with its fields set, Play starts it, and the tests step the host to a
 * moment inside the run and to one past its end. Completion can run an action, turn triggers on or
 * start the next tween, and several tests check that killing or destroying a tween prevents all of
 * that. End checks leave a spare frame or more after the nominal duration in most cases, so a new
 * duration needs new frame counts.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Skeleton;
using Game.Tests.Support;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Skies;
using Tarn.Game.World.Tweens;

namespace Game.Tests.Game.World.Tweens;

/// <summary>The tween components on a headless host stepped in tenths of a second.</summary>
public sealed class TweenTests : IDisposable
{
    private const float Frame = 0.1f;

    /// <summary>
    /// One material names a colour and the other does not, which is what the alpha test needs to
    /// tell them apart.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions
    {
        Content = new MemoryContentProvider()
            .Add("Tinted.mat.json", """{"color": "FFFFFFFF"}""")
            .Add("Plain.mat.json", "{}"),
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AlphaFadesSpritesAndSkeletonsToExactlyTheEnd_AndLeavesRenderersWithoutColourAlone()
    {
        var root = new SceneObject("Ghost");
        var tinted = Sprite(root, "Body", "Tinted");
        var plain = Sprite(root, "Shadow", "Plain");
        var bare = Sprite(root, "Outline", null);
        var skeletonObject = new SceneObject("Arms");
        skeletonObject.transform.SetParent(root.transform, false);
        // This object is never activated again, so the skeleton is initialised by hand below, and
        // the fade has to reach inactive children too.
        skeletonObject.SetActive(false);
        var skeleton = skeletonObject.AddComponent<SceneSkeleton>()!;
        skeleton.skeletonDataAsset = SkeletonDataAsset.FromJson("Fixture", SkeletonFixtures.TwoBones);
        skeleton.Initialize(overwrite: false);
        // Kept from before the fade to show later that the renderer still has the very same
        // material, not a copy.
        var plainMaterial = plain.sharedMaterial;
        var fade = Woken<TweenAlpha>(t => (t.target, t.startValue, t.endValue, t.duration) = (root, 0f, 1f, 0.5f));

        fade.Play();
        // The start value is applied by Play itself, before any frame has passed.
        Assert.Equal((0f, 0f), (tinted.sharedMaterial!.color.a, skeleton.Skeleton!.color.a));
        host.StepFrames(2, Frame);
        Assert.InRange(tinted.sharedMaterial!.color.a, 0.01f, 0.99f);
        // Six frames make 0.6 s against a duration of 0.5 s, so the values must stop at exactly 1
        // and not overshoot.
        host.StepFrames(4, Frame);

        Assert.Equal((1f, 1f, 1f), (fade.Progress, tinted.sharedMaterial!.color.a, skeleton.Skeleton!.color.a));
        Assert.Same(plainMaterial, plain.sharedMaterial);
        Assert.Equal(Color.white, plainMaterial!.color);
        Assert.Null(bare.sharedMaterial);
    }

    [Fact]
    public void CameraZoomsToAShareOfItsSize_AndTurnsItsTriggersOnAtTheEnd()
    {
        var camera = TestScene.MainCamera();
        camera.orthographicSize = 5f;
        var trigger = new SceneObject("Trigger").AddComponent<TriggerObject>()!;
        // The value is a share of the current size: 5 * 0.8 = 4. No camera is passed, so the tween
        // has to find the main one.
        var zoom = Woken<TweenCameraOrthoSize>(t => (t.value, t.duration, t.OnFinish) = (0.8f, 0.5f, [trigger]));

        zoom.Play();
        host.StepFrames(3, Frame);
        Assert.InRange(camera.orthographicSize, 4.01f, 4.99f);
        Assert.False(trigger.IsTurnOn);
        host.StepFrames(3, Frame);

        Assert.Equal(4f, camera.orthographicSize, 4);
        Assert.True(trigger.IsTurnOn);
    }

    [Fact]
    public void AMoveAWaitAndAMoveChainedRunOneAfterAnother()
    {
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        // The chain is built from its last link backwards, because each tween needs the next one
        // for its onComplete.
        var moveSecond = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration) = (second, new Vector3(0f, 1f, 0f), 0.5f));
        var wait = Woken<TweenWait>(t => (t.waitTime, t.onComplete) = (1f, moveSecond));
        var moveFirst = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration, t.onComplete) = (first, new Vector3(1f, 0f, 0f), 0.5f, wait));

        moveFirst.Play();
        // The first move ends at about 0.5 s, the wait at about 1.5 s and the second move at about
        // 2 s. The checks at 0.6 s, 1.3 s and 2.2 s fall after the first move, during the wait and
        // after the end.
        host.StepFrames(6, Frame);
        Assert.Equal((new Vector3(1f, 0f, 0f), Vector3.Zero), (first.transform.position, second.transform.position));
        host.StepFrames(7, Frame);
        Assert.Equal(Vector3.Zero, second.transform.position);
        host.StepFrames(9, Frame);

        Assert.Equal(new Vector3(0f, 1f, 0f), second.transform.position);
    }

    [Fact]
    public void ALocalMoveEndsAtTheLocalPosition()
    {
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(2f, 0f, 0f);
        var child = new SceneObject("Child");
        child.transform.SetParent(parent.transform, false);
        var move = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.localPosition, t.duration) = (child, new Vector3(0f, 1f, 0f), true, 0.2f));

        move.Play();
        host.StepFrames(3, Frame);

        // The local target (0, 1, 0) under a parent at x = 2 is (2, 1, 0) in the world; taken as a
        // world position it would end at x = 0.
        Assert.Equal(new Vector3(2f, 1f, 0f), child.transform.position);
    }

    [Fact]
    public void AScaleOfTwoBackAndForthLoopsGrowsShrinksAndThenTurnsItsTriggersOn()
    {
        var pulse = new SceneObject("Pulse");
        var trigger = new SceneObject("Trigger").AddComponent<TriggerObject>()!;
        var scale = Woken<TweenScale>(t =>
        {
            (t.target, t.from, t.to, t.duration) = (pulse, Vector3.One, new Vector3(2f), 0.5f);
            (t.isLoop, t.loopTimes, t.loopType, t.OnFinish) = (true, 2, LoopType.Yoyo, [trigger]);
        });

        scale.Play();
        // Each of the two loops is a single pass of 0.5 s. Five frames reach the full size, where
        // the triggers must still be off, and the way back ends at 1 s, inside the eleven frames.
        host.StepFrames(5, Frame);
        Assert.Equal(new Vector3(2f), pulse.transform.localScale);
        Assert.False(trigger.IsTurnOn);
        host.StepFrames(6, Frame);

        Assert.Equal(Vector3.One, pulse.transform.localScale);
        Assert.True(trigger.IsTurnOn);
    }

    [Fact]
    public void AKilledMoveNeverCompletesNorChains()
    {
        var mover = new SceneObject("Mover");
        var chained = new SceneObject("Chained");
        var next = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration) = (chained, Vector3.One, 0.1f));
        var move = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration, t.onComplete) = (mover, Vector3.One, 0.5f, next));
        var completions = 0;

        move.Play(() => completions++);
        host.StepFrames(2, Frame);
        // The running tween is found by the transform it moves, not by the scene object or the
        // component.
        Tween.Kill(mover.transform);
        // One more second would be enough for the rest of the move and for the chained 0.1 s move,
        // had either gone on.
        host.StepFrames(10, Frame);

        Assert.Equal(0, completions);
        Assert.Equal(Vector3.Zero, chained.transform.position);
    }

    [Fact]
    public void ADestroyedWaitNeverChains()
    {
        var chained = new SceneObject("Chained");
        var next = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration) = (chained, Vector3.One, 0.1f));
        var wait = Woken<TweenWait>(t => (t.waitTime, t.onComplete) = (0.5f, next));
        var completions = 0;

        wait.Play(() => completions++);
        host.StepFrames(2, Frame);
        // The wait is destroyed at 0.2 s of its 0.5 s; neither the action nor the chained move may
        // follow, and no error may be logged.
        EngineObject.Destroy(wait.sceneObject);
        host.StepFrames(10, Frame);

        Assert.Equal(0, completions);
        Assert.Equal(Vector3.Zero, chained.transform.position);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void ADestroyedCloudSpeedTweenIsKilledWithoutCompleting()
    {
        var sky = new SceneObject("Sky").AddComponent<Sky>()!;
        var trigger = new SceneObject("Trigger").AddComponent<TriggerObject>()!;
        var slow = Woken<TweenCloudSpeed>(t => (t.skyControl, t.targetSpeed, t.duration, t.onComplete) = (sky, 0f, 1f, [trigger]));

        slow.Play();
        host.StepFrames(5, Frame);
        EngineObject.Destroy(slow.sceneObject);
        // One step passes before the speed is read, so whatever the destruction still does in that
        // frame is already in the value.
        host.Step(Frame);
        var halfway = sky.cloudMoveSpeed;
        host.StepFrames(10, Frame);

        // The sky starts at 0.3 and heads for 0 in 1 s, so half a second gives about 0.15, with
        // room for a frame either way.
        Assert.InRange(halfway, 0.1f, 0.2f);
        Assert.Equal(halfway, sky.cloudMoveSpeed);
        Assert.False(trigger.IsTurnOn);
    }

    [Fact]
    public void AnActionGivenTwiceIsHeldOnce_AndRunsAtEveryCompletion()
    {
        var mover = new SceneObject("Mover");
        var move = Woken<TweenPosition>(t => (t.target, t.targetPosition, t.duration) = (mover, Vector3.One, 0.2f));
        var completions = 0;
        // Delegates to this one local function compare equal, so both Play calls pass the same
        // action; two separate lambdas need not.
        void Count() => completions++;

        move.Play(Count);
        move.Play(Count);
        host.StepFrames(3, Frame);
        // Both plays run to their end, and each completion calls the action once. Holding it twice
        // would give 4.
        Assert.Equal(2, completions);
        // Play without an action keeps the one given earlier, so the count still rises to 3.
        move.Play();
        host.StepFrames(3, Frame);

        Assert.Equal(3, completions);
    }

    /// <summary>A component of a new object, woken after <paramref name="set"/> filled its fields, as scene data does.</summary>
    private static T Woken<T>(Action<T> set)
        where T : Component
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        var component = holder.AddComponent<T>()!;
        set(component);
        holder.SetActive(true);
        return component;
    }

    /// <summary>
    /// A null material leaves the renderer without one, the case in which a fade has nothing to
    /// change.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, string? material)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, false);
        var renderer = child.AddComponent<SpriteRenderer>()!;
        if (material is not null)
        {
            renderer.sharedMaterial = Resources.Load<Material>(material);
        }

        return renderer;
    }
}
