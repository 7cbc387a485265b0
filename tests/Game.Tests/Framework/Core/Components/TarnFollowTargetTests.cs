/*
 * Checks how a follower component closes on its target, on single hand-driven steps and on the
 * host's own fixed steps. The constructor pins the fixed step and wires the target, so a test only
 * sets speeds, offset and poses. Three tests call UpdateRender directly for exact numbers; the
 * last lets the host drive the component.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Components;

namespace Game.Tests.Framework.Core.Components;

public class TarnFollowTargetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject target = new("target");
    private readonly TarnFollowTarget follower = new SceneObject("follower").AddComponent<TarnFollowTarget>()!;

    public TarnFollowTargetTests()
    {
        // The expected values rest on this step: the fraction closed per call is speed times 0.02.
        Time.fixedDeltaTime = 0.02f;
        follower.target = target;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// From 0 toward 100, speed 10 closes 10 * 0.02 = 0.2 and lands on 20. Speed 50 gives exactly
    /// 1, and speed 80 gives 1.6 but stops at the target instead of passing it. With toEnd set, the
    /// speed no longer matters.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 20f)]
    [InlineData(50f, false, 100f)]
    [InlineData(80f, false, 100f)]
    [InlineData(10f, true, 100f)]
    public void EachStepClosesSpeedTimesTheFixedStepOfTheDistance(float speed, bool toEnd, float expectedX)
    {
        follower.tweenSpeed = speed;
        follower.offset = new Vector3(0f, 0f, 0f);
        target.transform.position = new Vector3(100f, 0f, 0f);

        follower.UpdateRender(toEnd);

        Assert.Equal(expectedX, follower.transform.position.X, 3);
    }

    [Fact]
    public void AxesNotFollowedAreKept()
    {
        // Y keeps its 5 because neither the target's 20 nor the offset applies to it, while X
        // becomes 10 + 1 and Z becomes 3 + 1.
        follower.followY = false;
        follower.followAngleZ = true;
        follower.transform.position = new Vector3(0f, 5f, 1f);
        follower.transform.eulerAngles = new Vector3(0f, 30f, 0f);
        target.transform.position = new Vector3(10f, 20f, 3f);
        target.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        follower.offset = new Vector3(1f, 1f, 1f);

        follower.UpdateRender(true);

        Assert.Equal(new Vector3(11f, 5f, 4f), follower.transform.position);
        Assert.Equal(30f, follower.transform.eulerAngles.Y, 3);
        Assert.Equal(90f, follower.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void FromThreeHundredFiftyTowardTenItTurnsThroughZero()
    {
        follower.followAngleZ = true;
        // 25 * 0.02 = 0.5, so one step covers half of the turn. The result may read as 0 or 360,
        // hence the modulo in the assertion.
        follower.rotateTweenSpeed = 25f;
        follower.transform.eulerAngles = new Vector3(0f, 0f, 350f);
        target.transform.eulerAngles = new Vector3(0f, 0f, 10f);

        follower.UpdateRender(false);

        // Half of the 20 degrees through 0, not 170 back through 180.
        Assert.Equal(0f, follower.transform.eulerAngles.Z % 360f, 3);
    }

    [Fact]
    public void TheFixedStepFollowsWhileEnabledAndATargetIsSet()
    {
        target.transform.position = new Vector3(100f, 0f, 0f);
        host.StepSeconds(0.5f);
        var moved = follower.transform.position.X;

        follower.enabled = false;
        host.StepSeconds(0.5f);

        // A range is enough here, as the point is that the host's steps moved it; the equality
        // below then proves that disabling stops it.
        Assert.InRange(moved, 50f, 100f);
        Assert.Equal(moved, follower.transform.position.X);
    }
}
