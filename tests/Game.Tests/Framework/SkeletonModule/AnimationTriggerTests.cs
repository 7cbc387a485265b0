/*
 * Exercises SKAnimTrigger and RandomAnimTrigger on skeletons built by SkeletonStage, whose Step
 * moves time forward. Each test adds a trigger to the skeleton's object, sets its fields and calls
 * TurnOn. Results are read from the skeleton's current animation or pose, and from the trigger's
 * event lists, which Listen copies into the heard list in the order they fire.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SkeletonModule;

namespace Game.Tests.Framework.SkeletonModule;

/// <summary>Triggers on a skeleton's own object, their skeleton field left empty, as scenes usually author them.</summary>
public sealed class AnimationTriggerTests : IDisposable
{
    private readonly SkeletonStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AnAutoTurnOffTriggerPlaysItsTurnOnThenTurnsItselfOffIntoTheLoopingTurnOff()
    {
        var skeleton = stage.Skeleton("walk");
        var trigger = skeleton.sceneObject.AddComponent<SKAnimTrigger>()!;
        (trigger.turnOn, trigger.autoTurnOff, trigger.turnOff, trigger.turnOffLoop) = ("jump", true, "walk", true);
        Listen(trigger.onHandles, "on");
        Listen(trigger.onFinishHandles, "on finished");
        Listen(trigger.offHandles, "off");
        Listen(trigger.offFinishHandles, "off finished");

        trigger.TurnOn();
        Assert.Equal(("jump", true), (skeleton.AnimationName, trigger.IsTurnOn));
        // The empty skeleton field has been filled in by TurnOn with the trigger's own transform.
        Assert.Same(trigger.transform, trigger.skAnim);

        stage.Step(0.5f);
        // Half a second is enough for "jump" to end, and the automatic turn-off follows within the
        // same step.
        Assert.Equal(["on", "on finished", "off"], heard);
        Assert.Equal(("walk", false, true), (skeleton.AnimationName, trigger.IsTurnOn, skeleton.loop));

        stage.Step(2f);
        // The turn-off animation loops, and each completed pass raises its finish event again: two
        // passes in two seconds.
        Assert.Equal(["on", "on finished", "off", "off finished", "off finished"], heard);
    }

    [Fact]
    public void TurnOnImmediatelyShowsTheFirstPoseBeforeAnyFrame()
    {
        var skeleton = stage.Skeleton("poseA");
        // One frame puts the skeleton in poseA first. No step follows TurnOn, so the 90 degrees of
        // the arm can only come from the trigger applying poseB at once.
        stage.Step(SkeletonStage.Frame);
        var trigger = skeleton.sceneObject.AddComponent<SKAnimTrigger>()!;
        (trigger.turnOn, trigger.turnOnImmediately) = ("poseB", true);

        trigger.TurnOn();

        Assert.Equal(90f, skeleton.Skeleton!.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void ARandomTriggerWithOneNamePlaysItFromItsStartOnEveryTurnOn()
    {
        var skeleton = stage.Skeleton();
        var trigger = skeleton.sceneObject.AddComponent<RandomAnimTrigger>()!;
        (trigger.animations, trigger.multiTurnOn) = (["walk"], true);
        Listen(trigger.onFinishHandles, "finished");

        trigger.TurnOn();
        stage.Step(0.75f);
        trigger.TurnOn();
        // Read before the next step, so a track time of 0 shows that the second TurnOn restarted
        // the animation, which had run for 0.75 seconds without finishing.
        var restarted = skeleton.AnimationState!.GetCurrent(0)!.TrackTime;
        stage.Step(1f);

        Assert.Equal(("walk", 0f), (skeleton.AnimationName, restarted));
        Assert.Equal(["finished"], heard);
    }

    [Fact]
    public void DestroyingATriggerRemovesItsSkeletonFromTheRegistry()
    {
        var skeleton = stage.Skeleton();
        var trigger = skeleton.sceneObject.AddComponent<SKAnimTrigger>()!;
        trigger.turnOn = "walk";
        trigger.TurnOn();
        // GetOrCreateAnimCtl returns the registered entry or makes a new one, so getting a
        // different object after the destroy shows that the old entry is gone.
        var entity = MarrowAnimControl.GetOrCreateAnimCtl(skeleton);

        EngineObject.DestroyImmediate(trigger);

        Assert.NotSame(entity, MarrowAnimControl.GetOrCreateAnimCtl(skeleton));
    }

    private void Listen(EventList list, string what) => list.AddListener(() => heard.Add(what));
}
