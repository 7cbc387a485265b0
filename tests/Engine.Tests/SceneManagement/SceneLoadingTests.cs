/*
 * Checks scene loading against small JSON scenes that the constructor adds to the test content. A
 * request only queues the load and the next Host.Step carries it out, so a test makes its request,
 * steps, and then inspects the operation, the object lookups and the log. Components write their
 * callbacks to the shared Journal, which a test clears after its setup where the callbacks matter,
 * so that only the load under test is recorded.
 */
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class SceneLoadingTests : ContentFixture
{
    public SceneLoadingTests()
    {
        Add("Scenes/First.scene.json", """
            [{"name": "A", "components": [{"type": "Recorder"}]},
             {"name": "B", "components": [{"type": "Recorder"}], "children": [{"name": "B1", "components": [{"type": "Recorder"}]}]}]
            """);
        Add("Scenes/Second.scene.json", """
            [{"name": "C", "components": [{"type": "Probe"}]},
             {"name": "D", "active": false, "components": [{"type": "Recorder"}]},
             {"name": "E", "components": [{"type": "Recorder"}]}]
            """);
        Add("Scenes/Broken.scene.json", """[{"name": "X", "components": [{"type": "Probe", "fields": {"colour": 1}}]}]""");
        // A scene that does exist in a subfolder, so refusing "Sub/Deep" is shown to come from the
        // form of the name and not from a missing file.
        Add("Scenes/Sub/Deep.scene.json", "[]");
    }

    [Fact]
    public void SingleModeUnloadsAllButKeptThenBuildsAndWakesBeforeAnyStart()
    {
        Load("First");
        var kept = new SceneObject("Kept");
        kept.AddComponent<Recorder>();
        EngineObject.KeepAcrossLoads(kept);
        // Lets the kept object run its Start now, so that the journal checked below holds only
        // what the load causes.
        Host.Step();
        Journal.Clear();

        var operation = SceneManager.LoadSceneAsync("Second");
        Assert.False(operation.isDone);
        Assert.Empty(Journal);
        Host.Step();

        Assert.True(operation.isDone && operation.succeeded);
        // The old objects are all disabled before the first is destroyed, and each new object gets
        // Awake and OnEnable before the next one does. Start waits until the whole scene is awake.
        // D is absent because it is inactive, and Kept because the load leaves it alone; Update
        // entries are filtered out.
        Assert.Equal(new[]
        {
            "A.OnDisable", "B.OnDisable", "B1.OnDisable", "A.OnDestroy", "B.OnDestroy", "B1.OnDestroy",
            "C.OnAfterDeserialize", "C.OnValidate", "C.Awake", "C.OnEnable", "E.Awake", "E.OnEnable", "C.Start", "E.Start",
        }, Journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)));
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "C", "D", "E" }, SceneManager.GetActiveScene().GetRootObjects().Select(o => o.name));
        Assert.NotEqual(SceneManager.GetActiveScene(), kept.scene);
    }

    [Fact]
    public void ValidateRunsOnceAfterLoadAndNotOnCopies()
    {
        Load("Second");
        Journal.Clear();

        EngineObject.Instantiate(SceneObject.Find("C")!);

        Assert.DoesNotContain(Journal, j => j.EndsWith("OnValidate", StringComparison.Ordinal));
        Assert.Contains("C(Clone).OnAfterDeserialize", Journal);
    }

    [Fact]
    public void AdditiveModeKeepsTheLoadedObjectsAndTheActiveScene()
    {
        Load("First");
        var operation = SceneManager.LoadSceneAsync("Second", LoadSceneMode.Additive);
        Host.Step();

        Assert.True(operation.succeeded);
        Assert.NotNull(SceneObject.Find("A"));
        Assert.Equal("Second", SceneObject.Find("C")!.scene.name);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        // First is still the active scene, so an object made by hand lands there and not in the
        // scene loaded last.
        Assert.Equal("First", new SceneObject("Made").scene.name);
    }

    /// <summary>
    /// Missing has no file, Broken sets a field that Probe does not have, and the last three names
    /// are refused as names. Each case must end in the same state, with First still loaded and
    /// active.
    /// </summary>
    [Theory]
    [InlineData("Missing", "no scene \"Missing\"")]
    [InlineData("Broken", "Scenes/Broken.scene.json: X (Probe): field \"colour\"")]
    [InlineData("../Second", "refused")]
    [InlineData("Sub/Deep", "refused")]
    [InlineData("", "refused")]
    public void AFailedLoadCompletesNextFrameAndUnloadsNothing(string name, string reason)
    {
        Load("First");
        Journal.Clear();

        var operation = SceneManager.LoadSceneAsync(name);
        Assert.False(operation.isDone);
        Host.Step();

        Assert.True(operation.isDone);
        Assert.False(operation.succeeded);
        Assert.Contains(reason, operation.error);
        Assert.Contains(Host.Log.Errors, e => e.Contains(reason));
        Assert.DoesNotContain(Journal, j => j.Contains("OnDisable") || j.Contains("X."));
        Assert.NotNull(SceneObject.Find("B1"));
        Assert.Equal("First", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void LoadsOfOneFrameRunInRequestOrder()
    {
        // Both loads are additive because a single-mode second load would unload the objects of
        // the first.
        var first = SceneManager.LoadSceneAsync("First", LoadSceneMode.Additive);
        var second = SceneManager.LoadSceneAsync("Second", LoadSceneMode.Additive);
        var done = new List<string>();
        first.completed += _ => done.Add("First");
        second.completed += _ => done.Add("Second");
        Host.Step();

        Assert.Equal(new[] { "First", "Second" }, done);
        Assert.Equal(new[] { "A", "B", "C", "D", "E" }, Host.Context.RootTransforms.Select(t => t.sceneObject.name));
    }

    [Fact]
    public void KeepingAChildKeepsItsRootWithAWarning()
    {
        Load("First");
        // The call gets a component on the child B1, yet the whole root B survives with it, while
        // A is unloaded.
        EngineObject.KeepAcrossLoads(SceneObject.Find("B1")!.GetComponent<Recorder>()!);

        Load("Second");

        Assert.NotNull(SceneObject.Find("B1"));
        Assert.Null(SceneObject.Find("A"));
        Assert.Contains("B1", Assert.Single(Host.Log.Warnings));
    }

    [Fact]
    public void ARoutineWaitingOnTheLoadResumesAfterIt()
    {
        var host = new SceneObject("Host").AddComponent<Recorder>()!;
        // Without this the single-mode load would destroy the object that runs the routine before
        // the routine could resume.
        EngineObject.KeepAcrossLoads(host);
        var resumed = false;
        host.StartRoutine("load", WaitFor(SceneManager.LoadSceneAsync("First"), () => resumed = true));

        Host.Step();
        Host.Step();

        Assert.True(resumed);
        Assert.NotNull(SceneObject.Find("A"));
    }

    private static System.Collections.IEnumerator WaitFor(SceneLoadOperation operation, Action then)
    {
        yield return operation;
        then();
    }

    private void Load(string name)
    {
        SceneManager.LoadScene(name);
        Host.Step();
    }
}
