/*
 * Starts springs with SpringPosition.Begin, lets the headless host run frames and checks where the
 * object ends up and what state the spring is left in. The tests cover local and world targets,
 * scaled and unscaled time, and a second Begin on a moving or stopped spring. ProbeSpring exposes
 * the inherited stop threshold, which Begin reuses because the component is already on the object.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Layout;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>The spring: its arrival, its clock, its stop distance and its current spring.</summary>
[Collection("Engine")]
public sealed class SpringPositionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The time scale is static, so a test that sets it to 0 would otherwise freeze the next
        // one.
        Time.timeScale = 1f;
        host.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpringArrivesExactlyOnItsTarget_NamesItselfCurrentForItsCallback_AndDisablesItself(bool worldSpace)
    {
        var parent = new SceneObject("Parent").transform;
        // The offset parent makes local and world positions differ, so moving in the wrong space
        // misses the target.
        parent.position = new Vector3(1f, 1f, 0f);
        var mover = new SceneObject("Mover").transform;
        mover.SetParent(parent, false);
        var target = new Vector3(3f, -2f, 1f);
        var spring = SpringPosition.Begin(mover.sceneObject, target, 10f)!;
        spring.worldSpace = worldSpace;
        SpringPosition? during = null;
        var calls = 0;
        // current is read inside the callback, since it is null again afterwards.
        spring.onFinished = () => (during, calls) = (SpringPosition.current, calls + 1);

        host.Step();
        Assert.NotEqual(target, worldSpace ? mover.position : mover.localPosition);
        host.StepSeconds(5f);

        // Exact equality: the spring has to land on the target itself, not merely within its stop
        // distance.
        Assert.Equal(target, worldSpace ? mover.position : mover.localPosition);
        Assert.Equal((1, false), (calls, spring.enabled));
        Assert.Same(spring, during);
        Assert.Null(SpringPosition.current);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AtTimeScaleZeroOnlyASpringOnUnscaledTimeMoves(bool ignoreTimeScale, bool moves)
    {
        var mover = new SceneObject("Mover").transform;
        var spring = SpringPosition.Begin(mover.sceneObject, new Vector3(4f, 0f, 0f), 10f)!;
        spring.ignoreTimeScale = ignoreTimeScale;
        Time.timeScale = 0f;

        host.StepFrames(10);

        Assert.Equal(moves, mover.localPosition.X > 0f);
    }

    [Fact]
    public void BeginOnAMovingSpringKeepsItsStopDistance_OnAStoppedOneMeasuresANewOne()
    {
        var mover = new SceneObject("Mover");
        var probe = mover.AddComponent<ProbeSpring>()!;
        // Disabled first, so that Begin finds a stopped spring and measures afresh.
        probe.enabled = false;

        Assert.Same(probe, SpringPosition.Begin(mover, new Vector3(10f, 0f, 0f), 10f));
        host.Step();
        var measured = probe.Threshold;
        // The threshold is the squared distance times 0.00001: 10 units give 100 x 0.00001 =
        // 0.001.
        Assert.Equal(100f * 0.00001f, measured, 6);

        probe.onFinished = () => { };
        SpringPosition.Begin(mover, new Vector3(-50f, 0f, 0f), 20f);
        host.Step();
        // The target is now far further away, yet the threshold stays 0.001 because the spring was
        // still moving. The strength is replaced and the callback cleared.
        Assert.Equal((measured, 20f, true), (probe.Threshold, probe.strength, probe.onFinished is null));

        // Five seconds bring the spring to -50 and stop it. The next target, -48, is 2 away, so
        // the new threshold is 4 x 0.00001.
        host.StepSeconds(5f);
        SpringPosition.Begin(mover, new Vector3(-48f, 0f, 0f), 20f);
        host.Step();
        Assert.Equal(4f * 0.00001f, probe.Threshold, 6);
    }

    private sealed class ProbeSpring : SpringPosition
    {
        public float Threshold => mThreshold;
    }
}
