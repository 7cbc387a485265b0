/*
 * Tests the triggers that play and clear skeleton animations on a stage that supplies a host and
 * skeletons. Each test puts components on fresh objects through On, turns a trigger on, steps the
 * stage and reads the skeleton's tracks, a counting trigger or the error log.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Game.World.Anims;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.World.Triggers;

public sealed class SkeletonTriggersTests : IDisposable
{
    private readonly SkeletonStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Fills the fields while the holder is inactive, so the component wakes with them set.
    /// </summary>
    private static T On<T>(SceneObject holder, Action<T> setUp)
        where T : Component
    {
        holder.SetActive(false);
        var component = holder.AddComponent<T>()!;
        setUp(component);
        holder.SetActive(true);
        return component;
    }

    [Fact]
    public void ALoopingAnimationTurnsItsCompletionTriggersOnAtTheEndOfEachLoop()
    {
        var skeleton = stage.Skeleton();
        var player = On<SkAnimPlayer>(new SceneObject("Player"), p =>
        {
            p.skeleton = skeleton;
            p.animName = "walk";
            p.isLoop = true;
        });
        var counter = On<CountingTrigger>(new SceneObject("Counter"), _ => { });
        var trigger = On<SkAnimTrigger>(new SceneObject("Walk"), t => t.onComplete = [null, counter]);
        // The player is assigned after the trigger woke, so the trigger has to read it when turned
        // on.
        trigger.player = player;

        trigger.TurnOn();
        Assert.Equal("walk", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        // Three completions in 3.25 s fit a loop of one second, whose fourth end would come only
        // at 4 s.
        stage.Step(3.25f);

        Assert.Equal(3, counter.Ons);
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void ClearingATrackEmptiesItAtOnce_AndWithoutASkeletonLogsTheSlip()
    {
        var skeleton = stage.Skeleton("walk");
        skeleton.AnimationState!.SetAnimation(1, "jump", true);
        // No track is chosen here, so the trigger's default must clear track 1 and leave "walk" on
        // track 0.
        var clear = On<ClearSkAnimTrackTrigger>(new SceneObject("Clear"), t => t.skAnim = skeleton);
        var bare = On<ClearSkAnimTrackTrigger>(new SceneObject("Bare"), _ => { });

        clear.TurnOn();
        stage.Step(SkeletonStage.Frame);
        // Without a skeleton the trigger logs one error and does not throw.
        bare.TurnOn();

        Assert.Null(skeleton.AnimationState.GetCurrent(1));
        Assert.Equal("walk", skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Single(stage.Host.Log.Errors, line => line.StartsWith("skeleton animation is invalid!", StringComparison.Ordinal));
    }
}
