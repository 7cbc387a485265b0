/*
 * Checks how an event list stored in scene data runs its persistent calls next to listeners added
 * at run time. The constructor loads a small scene, steps one frame and empties the journal, so a
 * test starts with the calls loaded and nothing recorded. Tests then invoke the lists on the
 * scene's Probe and compare the journal lines that the called components write, in order. Failing
 * calls leave no journal line and are looked for in the host's error log instead.
 */
using Engine;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.Events;

public sealed class EventListTests : ContentFixture
{
    public EventListTests()
    {
        // Entry order matters, since the tests compare the journal in this order. Boom sits second
        // so that two later calls must survive its failure, and the first onCount entry has no
        // argument so that the invocation's value has a place to go.
        Add("Scenes/Events.scene.json", """
            [{"name": "Root", "components": [{"type": "Probe", "id": "p", "fields": {
                "onFire": [
                  {"target": {"ref": "p"}, "method": "Fire", "argument": 3},
                  {"target": {"ref": "p"}, "method": "Boom"},
                  {"target": {"ref": "p"}, "method": "Say", "argument": "hi"},
                  {"target": {"ref": "Root/Child"}, "method": "SetActive", "argument": false}],
                "onCount": [
                  {"target": {"ref": "p"}, "method": "Fire"},
                  {"target": {"ref": "p"}, "method": "Fire", "argument": 9},
                  {"target": {"ref": "p"}, "method": "Ping"}]}}],
              "children": [{"name": "Child", "components": [{"type": "Recorder"}]}]}]
            """);
        SceneManager.LoadScene("Events");
        Host.Step();
        // Drops whatever loading and the first frame recorded, so the exact comparisons see just
        // the lines of the invocation.
        Journal.Clear();
    }

    private Probe Probe => SceneObject.Find("Root")!.GetComponent<Probe>()!;

    [Fact]
    public void PersistentCallsRunInOrderBeforeListenersAndAFailureDoesNotStopTheRest()
    {
        var events = Probe.onFire;
        events.AddListener(() => Journal.Add("first listener"));
        events.AddListener(() => throw new InvalidOperationException("listener"));
        events.AddListener(() => Journal.Add("last listener"));

        events.Invoke();

        Assert.Equal(4, events.persistentCount);
        // Boom counts among the four persistent calls but leaves no line here. Its error and the
        // throwing listener's make two, and Boom's comes first because persistent calls run before
        // listeners.
        Assert.Equal(new[] { "Root.Fire(3)", "Root.Say(hi)", "Child.OnDisable", "first listener", "last listener" }, Journal);
        Assert.Equal(2, Host.Log.Errors.Count());
        Assert.Contains("boom", Host.Log.Errors.First());
    }

    [Fact]
    public void ACallWithoutConstantTakesTheInvocationArgument()
    {
        Probe.onCount.AddListener(v => Journal.Add($"listener {v}"));

        Probe.onCount.Invoke(5);

        // The 5 fills the entry without a constant, the stored 9 wins over it in the second, and
        // Ping records no value.
        Assert.Equal(new[] { "Root.Fire(5)", "Root.Fire(9)", "Root.Ping", "listener 5" }, Journal);
    }

    [Fact]
    public void ListenersCanBeRemovedButPersistentCallsStay()
    {
        Action listener = () => Journal.Add("listener");
        var events = Probe.onFire;
        events.AddListener(listener);
        events.AddListener(listener);
        // The same delegate was added twice and is removed once, so exactly one journal entry must
        // remain.
        events.RemoveListener(listener);
        events.Invoke();
        Assert.Single(Journal, "listener");

        Journal.Clear();
        events.RemoveAllListeners();
        events.Invoke();
        Assert.DoesNotContain("listener", Journal);
        Assert.Contains("Root.Fire(3)", Journal);
    }

    [Fact]
    public void CopiesCallTheirOwnTargetsAndGetNoListeners()
    {
        Probe.onFire.AddListener(() => Journal.Add("listener"));
        // Cloning the component brings its object and child along, and the references by id and by
        // path must then point into the clone.
        var copy = EngineObject.Instantiate(Probe)!;
        Journal.Clear();

        copy.onFire.Invoke();

        Assert.Equal(new[] { "Root(Clone).Fire(3)", "Root(Clone).Say(hi)", "Child.OnDisable" }, Journal);
        // The original's child is still active, so the SetActive call reached the clone's child.
        Assert.True(SceneObject.Find("Root")!.transform.Find("Child")!.sceneObject.activeSelf);
    }

    [Fact]
    public void MethodsOfUnregisteredTypesAreNeverBound()
    {
        var stranger = new SceneObject("S").AddComponent<Stranger>()!;

        Assert.Null(EventBinding.Bind(stranger, "Ping", null, null));
        Assert.Contains("not a registered component type", EventBinding.Refusal(stranger, "Ping", false));
    }
}
