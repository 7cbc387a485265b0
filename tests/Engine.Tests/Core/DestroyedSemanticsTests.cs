/*
 * Checks what is left of an object after it is destroyed, and when destruction takes effect.
 * Destroy is followed by host steps, because it acts later in the frame or after a delay, while
 * DestroyImmediate acts inside the call. The tests read the object's members, the journal written
 * by the recorder components, the destroy token and the host's log.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class DestroyedSemanticsTests : HostFixture
{
    [Fact]
    public void AfterDestruction_GettersGiveDefaults_AndOperationsDoNothing()
    {
        var obj = new SceneObject("A") { layer = 3, tag = "Player" };
        var recorder = obj.AddComponent<Recorder>()!;
        var t = obj.transform;
        t.position = new Vector3(1, 2, 3);
        var id = obj.InstanceId;

        EngineObject.Destroy(obj);
        Host.Step();
        // Drops the entries of the object's life and destruction, so the empty journal at the end
        // proves that the calls below raise no notice.
        Journal.Clear();

        Assert.True(obj.IsDestroyed);
        Assert.False(EngineObject.IsAlive(obj));
        Assert.False(EngineObject.IsAlive(null));
        // The id outlives the object, unlike the name, layer, tag and position, which fall back to
        // defaults.
        Assert.Equal(id, obj.InstanceId);
        Assert.Equal(string.Empty, obj.name);
        Assert.False(obj.activeSelf);
        Assert.False(obj.activeInHierarchy);
        Assert.Equal(0, obj.layer);
        Assert.False(obj.CompareTag("Player"));
        Assert.Equal(Vector3.Zero, t.position);
        Assert.False(recorder.enabled);

        t.position = new Vector3(5, 5, 5);
        obj.name = "B";
        obj.SetActive(true);
        recorder.enabled = true;
        // Reading the position again shows that the write was dropped, not stored behind the
        // getter.
        Assert.Equal(Vector3.Zero, t.position);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.Null(recorder.GetComponent<Transform>());
        Assert.Null(obj.AddComponent<Recorder>());
        Assert.Null(t.Find("x"));
        Assert.Null(recorder.StartRoutine(Forever()));
        // The whole series of calls on destroyed objects may leave just one warning in the log.
        Assert.Single(Host.Log.Warnings);
        Assert.True(obj.DestroyToken.IsCancellationRequested);
        Assert.Empty(Journal);
    }

    [Fact]
    public void InstanceIds_AreUniqueAndNeverReused()
    {
        var first = new SceneObject("A");
        var firstId = first.InstanceId;
        EngineObject.DestroyImmediate(first);
        var second = new SceneObject("A");

        Assert.NotEqual(firstId, second.InstanceId);
        // The transform is an engine object in its own right, with an id separate from its scene
        // object's.
        Assert.NotEqual(second.InstanceId, second.transform.InstanceId);
        Assert.Equal("A (SceneObject)", second.ToString());
    }

    [Fact]
    public void DestroyToken_IsCancelledBeforeOnDestroy_AfterOnDisable()
    {
        var obj = new SceneObject("A");
        var token = obj.DestroyToken;
        // The callback writes to the same journal as the component, which places the cancellation
        // between OnDisable and OnDestroy.
        token.Register(() => Journal.Add("token"));
        obj.AddComponent<Recorder>();
        Journal.Clear();

        EngineObject.DestroyImmediate(obj);

        Assert.Equal(new[] { "A.OnDisable", "token", "A.OnDestroy" }, Journal);
    }

    [Fact]
    public void AnAwaitingDelay_EndsSilently_WhenItsObjectIsDestroyed()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>()!;
        var resumed = false;
        async Task WaitLong()
        {
            await GameTask.Delay(5f, recorder.DestroyToken);
            resumed = true;
        }

        // Destroying the object cancels the token, which ends the await by cancellation. The line
        // after it must not run, and Forget must not log the cancelled task as an error.
        WaitLong().Forget();
        Host.Step();
        EngineObject.Destroy(obj);
        Host.StepFrames(3);

        Assert.False(resumed);
        Assert.Empty(Host.Log.Lines);
    }

    [Fact]
    public void DestroyAfterSeconds_WaitsForScaledTime()
    {
        var obj = new SceneObject("A");
        EngineObject.Destroy(obj, 1f);

        // The two steps straddle the one-second delay: 0.9 seconds is too early, 1.1 in total is
        // past it.
        Host.StepSeconds(0.9f);
        Assert.True(EngineObject.IsAlive(obj));
        Host.StepSeconds(0.2f);
        Assert.False(EngineObject.IsAlive(obj));
    }

    [Fact]
    public void DestroyingAParent_DestroysTheWholeSubtree()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        parent.AddComponent<Recorder>();
        Journal.Clear();

        EngineObject.Destroy(parent);
        Host.Step();

        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(SceneObject.Find("C"));
        // The filter keeps OnDisable and OnDestroy entries. The subtree is disabled completely,
        // parent first, before the first OnDestroy, so no object is destroyed while another in the
        // subtree is still enabled.
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy" }, Journal.Where(e => e.Contains("OnD", StringComparison.Ordinal)));
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
