/*
 * Pins down the order in which components receive their life notices: Awake, OnEnable, Start, the
 * updates, OnDisable and OnDestroy. Recorder components write "object.notice" entries to a shared
 * journal, and the tests compare it with the exact expected sequence. Per-object hooks such as
 * OnUpdateDo, keyed by object name, let a test act from inside a notice. Entries carry the
 * object's name but not the component's type, so two recorders on one object look alike. Clearing
 * the journal midway leaves out the set-up.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifeOrderTests : HostFixture
{
    [Fact]
    public void AddComponent_OnActiveObject_WakesAndEnablesInTheCall_StartsNextFrameBeforeUpdate()
    {
        var a = new SceneObject("A");

        a.AddComponent<Recorder>();
        // Checked before any step, so both notices must have run inside AddComponent; Start waits
        // for the next frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Journal);

        Host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsInTheNextFrame_BeforeItsFirstUpdate()
    {
        var a = new SceneObject("A");
        a.AddComponent<Recorder>();
        Recorder.OnUpdateDo["A"] = r =>
        {
            // The hook removes itself first, so one B is created rather than another on each
            // update of A.
            Recorder.OnUpdateDo.Remove("A");
            new SceneObject("B").AddComponent<Recorder>();
        };

        Host.Step();
        Host.Step();

        // B wakes inside A's update, before A's LateUpdate, but takes no part in the rest of that
        // frame. In the second frame its Start comes before any Update, A's included.
        Assert.Equal(
            new[]
            {
                "A.Awake", "A.OnEnable", "A.Start", "A.Update", "B.Awake", "B.OnEnable", "A.LateUpdate",
                "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            },
            Journal);
    }

    [Fact]
    public void AddComponent_OnInactiveObject_WaitsForActivation()
    {
        var a = new SceneObject("A");
        a.SetActive(false);

        a.AddComponent<Recorder>();
        Host.Step();
        // On an inactive object even Awake is held back, and stepping the host does not bring it
        // on.
        Assert.Empty(Journal);

        a.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Journal);
        Host.Step();
        Assert.Equal("A.Start", Journal[2]);
    }

    [Fact]
    public void LoadedObjects_AllWakeBeforeAnyStart_SoAListenerFromAwakeHearsAStartEvent()
    {
        var heard = new List<string>();
        Action<string>? announcement = null;
        // A is created first and announces in Start, while B subscribes in Awake. If A started
        // before B woke, the delegate would still be null and nothing would be heard.
        Recorder.OnStartDo["A"] = _ => announcement?.Invoke("hello");
        Recorder.OnAwakeDo["B"] = _ => announcement += heard.Add;

        // Wakes are held back while this scope is open and run in creation order when it closes,
        // which is why the journal is still empty inside it.
        using (Host.Context.DeferWakes())
        {
            new SceneObject("A").AddComponent<Recorder>();
            new SceneObject("B").AddComponent<Recorder>();
            Assert.Empty(Journal);
        }

        Host.Step();

        Assert.Equal(new[] { "hello" }, heard);
        // The first six entries hold the wakes and starts; the updates of the same frame follow
        // and are left out.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start" }, Journal.Take(6));
    }

    /// <summary>
    /// Covers both routes to a first wake, the end of a deferred batch and the activation of a
    /// parent. In each, the parent switches itself off in Awake, so its own OnEnable and the
    /// child's Awake must not follow.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectDeactivatedInItsOwnAwake_LeavesItsChildUnwokenUntilActivated(bool loadedInBatch)
    {
        Recorder.OnAwakeDo["Parent"] = r => r.sceneObject.SetActive(false);
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.transform.SetParent(parent.transform);
        if (loadedInBatch)
        {
            using (Host.Context.DeferWakes())
            {
                parent.AddComponent<Recorder>();
                child.AddComponent<Recorder>();
            }
        }
        else
        {
            parent.SetActive(false);
            parent.AddComponent<Recorder>();
            child.AddComponent<Recorder>();
            parent.SetActive(true);
        }

        Assert.Equal(new[] { "Parent.Awake" }, Journal);
        Assert.False(parent.activeSelf);

        Recorder.OnAwakeDo.Clear();
        parent.SetActive(true);
        // Parent.Awake stays a single entry: the second activation goes on with OnEnable, and then
        // wakes the child for the first time.
        Assert.Equal(new[] { "Parent.Awake", "Parent.OnEnable", "Child.Awake", "Child.OnEnable" }, Journal);
    }

    [Fact]
    public void DestroyDuringUpdate_DisablesThenDestroysAtTheEndOfTheFrame()
    {
        var a = new SceneObject("A");
        var recorder = a.AddComponent<Recorder>()!;
        Host.Step();
        Journal.Clear();
        var aliveInLateUpdate = false;
        Recorder.OnUpdateDo["A"] = r => EngineObject.Destroy(r.sceneObject);
        // The probe runs after the LateUpdate pass, so it sees whether the object destroyed during
        // Update is still alive that late in the frame.
        Host.Context.Loop.AfterLateUpdate.Add("probe", () => aliveInLateUpdate = EngineObject.IsAlive(a));

        Host.Step();

        Assert.True(aliveInLateUpdate);
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Journal);
        Assert.False(EngineObject.IsAlive(a));
        Assert.False(EngineObject.IsAlive(recorder));
        Host.Step();
        // One more frame adds nothing to the four entries, so the destroyed component no longer
        // receives updates.
        Assert.Equal(4, Journal.Count);
    }

    [Fact]
    public void DeactivatingAParent_DisablesTheSubtreeParentFirstInPreOrder_InComponentOrder()
    {
        var parent = new SceneObject("P");
        var first = new SceneObject("C1");
        var grandchild = new SceneObject("C1a");
        var second = new SceneObject("C2");
        first.transform.SetParent(parent.transform);
        grandchild.transform.SetParent(first.transform);
        second.transform.SetParent(parent.transform);
        parent.AddComponent<Recorder>();
        parent.AddComponent<SecondRecorder>();
        foreach (var node in new[] { first, grandchild, second })
        {
            node.AddComponent<Recorder>();
        }

        Journal.Clear();
        parent.SetActive(false);

        // P appears twice because it carries two recorders. C1a comes before C2, which shows that
        // a child's whole subtree is handled before its next sibling.
        Assert.Equal(new[] { "P.OnDisable", "P.OnDisable", "C1.OnDisable", "C1a.OnDisable", "C2.OnDisable" }, Journal);
        Assert.False(grandchild.activeInHierarchy);
        // Deactivating the parent changes activeInHierarchy below it but leaves each child's own
        // flag alone.
        Assert.True(grandchild.activeSelf);
    }

    [Fact]
    public void SetActive_WithUnchangedFlag_RaisesNoNotice()
    {
        var a = new SceneObject("A");
        a.AddComponent<Recorder>();
        Journal.Clear();

        // The object is active already, so this call changes nothing; of the two calls below, the
        // first alone flips the flag and raises a notice.
        a.SetActive(true);
        a.SetActive(false);
        a.SetActive(false);

        Assert.Equal(new[] { "A.OnDisable" }, Journal);
    }

    [Fact]
    public void Reparenting_UnderAnInactiveParent_DisablesAndBackEnables()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var a = new SceneObject("A");
        a.AddComponent<Recorder>();
        Journal.Clear();

        // The object's own flag stays true throughout. Its place under an inactive parent disables
        // it, and returning to the top level enables it again, without a second Awake.
        a.transform.SetParent(hidden.transform);
        a.transform.SetParent(null);

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable" }, Journal);
    }

    [Fact]
    public void ComponentDisabledAtActivation_StartsWhenFirstEnabled()
    {
        var a = new SceneObject("A");
        a.SetActive(false);
        var recorder = a.AddComponent<Recorder>()!;
        recorder.enabled = false;
        a.SetActive(true);
        Host.StepFrames(2);
        // Activation wakes a disabled component, but OnEnable and Start wait until it is enabled,
        // however many frames pass.
        Assert.Equal(new[] { "A.Awake" }, Journal);

        recorder.enabled = true;
        Host.Step();

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Journal);
    }

    [Fact]
    public void DestroyingAComponentAgainFromItsOwnDisableNotice_RunsEachNoticeOnce()
    {
        var a = new SceneObject("A");
        var recorder = a.AddComponent<Recorder>()!;
        // Destroys the component again from within its own OnDestroy. This nested call must do
        // nothing, or the notices would repeat or recurse without end; the second outer call below
        // covers a component that is already gone.
        Recorder.OnDestroyDo["A"] = r => EngineObject.DestroyImmediate(r);
        Journal.Clear();

        EngineObject.DestroyImmediate(recorder);
        EngineObject.DestroyImmediate(recorder);

        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Journal);
    }

    [Fact]
    public void DestroyingOneComponent_DisablesAndDestroysOnlyIt()
    {
        var a = new SceneObject("A");
        a.AddComponent<Recorder>();
        var second = a.AddComponent<SecondRecorder>()!;
        Journal.Clear();

        EngineObject.Destroy(second);
        Host.Step();

        Assert.Null(a.GetComponent<SecondRecorder>());
        Assert.NotNull(a.GetComponent<Recorder>());
        // The step also lets both recorders start and update, so those entries are filtered out.
        // One OnDisable and OnDestroy pair remains; a second pair would mean that the other
        // component was taken down too.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith("Start", StringComparison.Ordinal)));
    }
}
