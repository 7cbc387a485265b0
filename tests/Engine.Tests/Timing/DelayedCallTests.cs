/*
 * Checks keyed delayed calls on a component: they outlast disabling, can be cancelled, end with
 * their owner, run in order of due time and survive a neighbour's exception. The constructor puts
 * a Recorder on a scene object; a test then schedules closures that append to the shared list,
 * steps the host and compares the list. xUnit builds a new instance for each test case, so the
 * list starts empty.
 */
using Engine;

namespace Engine.Tests.Timing;

public sealed class DelayedCallTests : HostFixture
{
    private readonly SceneObject obj;
    private readonly Recorder owner;
    private readonly List<string> calls = new();

    public DelayedCallTests()
    {
        obj = new SceneObject("A");
        owner = obj.AddComponent<Recorder>()!;
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    public void PendingCalls_RunWhileDisabledOrInactive(string state)
    {
        owner.Schedule("k", 0.5f, () => calls.Add("k"));
        switch (state)
        {
            case "disabled":
                owner.enabled = false;
                break;
            case "inactive":
                obj.SetActive(false);
                break;
            default:
                // Here obj itself stays active and only its parent is switched off, so the call
                // must also ignore inactivity that is inherited.
                var parent = new SceneObject("P");
                obj.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
        }

        Host.StepSeconds(0.6f);

        Assert.Equal(new[] { "k" }, calls);
        Assert.False(owner.IsScheduled("k"));
    }

    [Fact]
    public void CancelByKey_AndCancelAll()
    {
        owner.Schedule("a", 0.1f, () => calls.Add("a"));
        // Two calls share the key "a" with different delays, so the single Cancel below must leave
        // neither "a" nor "a2" to run.
        owner.Schedule("a", 0.2f, () => calls.Add("a2"));
        owner.Schedule("b", 0.1f, () => calls.Add("b"));
        owner.Schedule("c", 0.1f, () => calls.Add("c"));

        owner.Cancel("a");
        Assert.False(owner.IsScheduled("a"));
        Assert.True(owner.IsScheduled("b"));
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "b", "c" }, calls);

        owner.Schedule("d", 0.1f, () => calls.Add("d"));
        owner.CancelAll();
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "b", "c" }, calls);
    }

    [Fact]
    public void NoCallRuns_AfterTheOwnerIsDestroyed()
    {
        owner.Schedule("k", 0.1f, () => calls.Add("k"));

        EngineObject.Destroy(obj);
        Host.StepSeconds(0.5f);

        Assert.Empty(calls);
        // The destroyed owner is still asked, and must answer false rather than throw.
        Assert.False(owner.IsScheduled("k"));
    }

    [Fact]
    public void CallsDueInOneFrame_RunInOrderOfDueTime_AndACallScheduledByACallWaitsForTheNextFrame()
    {
        owner.Schedule("late", 0.03f, () => calls.Add("late"));
        owner.Schedule("early", 0.01f, () =>
        {
            calls.Add("early");
            // Even with a delay of 0 this call may not join the frame that is running. The frame
            // count is read when the call runs, hence "again@2".
            owner.Schedule("again", 0f, () => calls.Add($"again@{Time.frameCount}"));
        });

        Host.Step(0.05f);
        Assert.Equal(new[] { "early", "late" }, calls);
        Host.Step(0.05f);
        Assert.Equal("again@2", calls[^1]);
    }

    [Fact]
    public void AThrowingCall_IsLogged_AndTheOthersRun()
    {
        owner.Schedule("bad", 0.1f, () => throw new InvalidOperationException("boom"));
        owner.Schedule("good", 0.1f, () => calls.Add("good"));

        Host.StepSeconds(0.2f);

        Assert.Equal(new[] { "good" }, calls);
        Assert.Contains("boom", Assert.Single(Host.Log.Errors), StringComparison.Ordinal);
    }
}
