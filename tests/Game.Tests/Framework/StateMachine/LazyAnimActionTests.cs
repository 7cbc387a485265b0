using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Framework.Modules.StateMachine;

namespace Game.Tests.Framework.StateMachine;

/// <summary>
/// A lazy state on the fixture skeleton, idling on "walk" with "jump" as its lazy animation and a
/// default mix of 0.25 s, under a machine that starts without a state; time is the host's fake clock.
/// </summary>
public sealed class LazyAnimActionTests : IDisposable
{
    private const float Mix = 0.25f;

    private readonly SkeletonStage stage = new();
    private readonly SceneSkeleton skeleton;
    private readonly LazyAnimAction lazy;
    private readonly TarnStateMachine machine;

    public LazyAnimActionTests()
    {
        skeleton = stage.Skeleton("walk");
        lazy = skeleton.sceneObject.AddComponent<LazyAnimAction>()!;
        (lazy.idleAnims, lazy.lazyAnims) = (["walk"], ["jump"]);
        machine = new SceneObject("Machine").AddComponent<TarnStateMachine>()!;
        (machine.totalStates, machine.firstStateIndex) = ([lazy], -1);
        MarrowAnimControl.SetDefaultMix(skeleton, Mix);
        stage.Step(0.25f);
    }

    public void Dispose() => stage.Dispose();

    public static TheoryData<bool, bool, float> Entries => new()
    {
        // just unlocked, keep the mix on enter, the lazy animation's mix
        { true, true, Mix },
        { false, true, 0f },
        { true, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EnteringBlendsIntoTheLazyAnimationOnlyWhenJustUnlockedAndKeepingTheMix(bool justUnlock, bool keepMix, float expectedMix)
    {
        lazy.keepMixOnEnter = keepMix;

        machine.ChangeState(0, justUnlock);

        var entry = skeleton.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("jump", expectedMix, Mix), (entry.Animation.Name, entry.MixDuration, MarrowAnimControl.GetDefaultMix(skeleton)));
    }

    [Fact]
    public void AfterTheLazyAnimationAnIdleLoopPlaysAndTheNextLazyOneFollowsThreeToFiveSecondsLaterUntilTheExit()
    {
        machine.ChangeState(0);
        stage.Step(0.5f);
        Assert.Equal("walk", skeleton.AnimationName);

        var waited = FramesUntilLazy(maxFrames: 48) * SkeletonStage.Frame;
        Assert.InRange(waited, 3f, 5f + SkeletonStage.Frame);

        stage.Step(0.5f);
        machine.Exit();
        Assert.Equal(-1, FramesUntilLazy(maxFrames: 48));
    }

    [Fact]
    public void TheWaitForTheNextLazyAnimationStandsStillAtTimeScaleZero()
    {
        machine.ChangeState(0);
        stage.Step(0.5f);

        Time.timeScale = 0f;
        Assert.Equal(-1, FramesUntilLazy(maxFrames: 80));
        Time.timeScale = 1f;

        Assert.InRange(FramesUntilLazy(maxFrames: 48), 24, 41);
    }

    [Fact]
    public void WithoutLazyAnimationsItOnlyIdles()
    {
        lazy.lazyAnims = [];
        lazy.idleAnims = ["raise"];

        machine.ChangeState(0);
        stage.Step(6f);

        Assert.Equal(("raise", true), (skeleton.AnimationName, skeleton.AnimationState!.GetCurrent(0)!.Loop));
    }

    /// <summary>Frames stepped until "jump" plays on track 0; -1 when it does not within the limit.</summary>
    private int FramesUntilLazy(int maxFrames)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            stage.Host.Step(SkeletonStage.Frame);
            if (skeleton.AnimationName == "jump")
            {
                return frame;
            }
        }

        return -1;
    }
}
