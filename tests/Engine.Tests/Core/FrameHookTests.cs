using Engine;

namespace Engine.Tests.Core;

/// <summary>The frame passes call a hook wherever in the type's ancestry it is overridden, and only there.</summary>
public sealed class FrameHookTests : HostFixture
{
    [Fact]
    public void Hooks_overridden_by_a_base_class_still_run_on_the_derived_type()
    {
        var counted = new SceneObject("Counted").AddComponent<DerivedCounter>()!;
        var both = new SceneObject("Both").AddComponent<OwnLateCounter>()!;
        // Three frames of one fixed step each.
        Host.StepFrames(3, deltaTime: 0.02f);

        Assert.Equal((3, 0, 3), (counted.Updates, counted.LateUpdates, counted.FixedUpdates));
        Assert.Equal((3, 3, 3), (both.Updates, both.LateUpdates, both.FixedUpdates));
    }

    private abstract class CountingBase : Behaviour
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; protected set; }

        public int FixedUpdates { get; private set; }

        protected override void Update() => Updates++;

        protected sealed override void FixedUpdate() => FixedUpdates++;
    }

    private sealed class DerivedCounter : CountingBase
    {
    }

    private sealed class OwnLateCounter : CountingBase
    {
        protected override void LateUpdate() => LateUpdates++;
    }
}
