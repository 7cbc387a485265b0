/*
 * Tests EngineObject.Instantiate on templates loaded from content and on live objects. The
 * constructor adds two templates, and the tests compare a copy with its source through fields,
 * transforms and the shared Journal. Loading and creating objects can write to Journal too, so it
 * is cleared just before the step whose entries are compared in full.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class InstantiateTests : ContentFixture
{
    public InstantiateTests()
    {
        // The Lamp refers to its own child by four routes: a plain field, an array element, a
        // dictionary value and an event target. Its position (1, 2) and scale 3 are also the
        // inputs of the placement test.
        Add("T/Lamp.prefab.json", """
            [{"name": "Lamp", "transform": {"localPosition": {"x": 1, "y": 2}, "localScale": {"x": 3, "y": 3, "z": 1}},
              "components": [{"type": "Probe", "fields": {
                "other": {"ref": "bulb"}, "text": {"asset": "Texts/hello"}, "steps": [{"at": 1, "probe": {"ref": "bulb"}}],
                "named": {"lit": {"at": 2, "probe": {"ref": "bulb"}}},
                "onFire": [{"target": {"ref": "bulb"}, "method": "Fire", "argument": 7}]}}],
              "children": [{"name": "Bulb", "components": [{"type": "Probe", "id": "bulb"}]}]}]
            """);
        Add("T/Off.prefab.json", """[{"name": "Off", "active": false, "components": [{"type": "Probe"}]}]""");
    }

    [Fact]
    public void TheCopyReferencesItsOwnTreeAndSharesAssets()
    {
        var template = Resources.Load<SceneObject>("T/Lamp")!;
        Journal.Clear();

        var copy = EngineObject.Instantiate(template)!;

        var probe = copy.GetComponent<Probe>()!;
        var bulb = copy.transform.Find("Bulb")!.GetComponent<Probe>()!;
        Assert.Equal("Lamp(Clone)", copy.name);
        Assert.Same(bulb, probe.other);
        Assert.Same(bulb, probe.steps[0].probe);
        // Together with the line above this shows a deep copy: the step is a new object and its
        // reference points at the new bulb.
        Assert.NotSame(template.GetComponent<Probe>()!.steps[0], probe.steps[0]);
        Assert.Same(bulb, probe.named["lit"].probe);
        Assert.NotSame(template.GetComponent<Probe>()!.named, probe.named);
        Assert.Same(Resources.Load<TextAsset>("Texts/hello"), probe.text);
        // The whole source tree is serialized, then the whole copy is deserialized, and only then
        // does anything wake, parent before child. The copy's root already has its "(Clone)" name
        // when it is deserialized; the child keeps its plain name.
        Assert.Equal(new[]
        {
            "Lamp.OnBeforeSerialize", "Bulb.OnBeforeSerialize",
            "Lamp(Clone).OnAfterDeserialize", "Bulb.OnAfterDeserialize",
            "Lamp(Clone).Awake", "Lamp(Clone).OnEnable", "Bulb.Awake", "Bulb.OnEnable",
        }, Journal);

        Journal.Clear();
        // Invoked before the first step, so Fire comes ahead of both Start entries, which wait for
        // Host.Step. Take(3) leaves out whatever the rest of the step records.
        probe.onFire.Invoke();
        Host.Step();
        Assert.Equal(new[] { "Bulb.Fire(7)", "Lamp(Clone).Start", "Bulb.Start" }, Journal.Take(3));
    }

    [Fact]
    public void AnInactiveTemplateGivesAnInactiveCopyThatWakesOnActivation()
    {
        var template = Resources.Load<SceneObject>("T/Off")!;
        var copy = EngineObject.Instantiate(template)!;
        // The last entry being the deserialize notice proves that no Awake followed it.
        Assert.Equal("Off(Clone).OnAfterDeserialize", Journal[^1]);
        Journal.Clear();
        Host.Step();

        Assert.False(copy.activeSelf);
        Assert.Empty(Journal);

        copy.SetActive(true);
        Assert.Equal(new[] { "Off(Clone).Awake", "Off(Clone).OnEnable" }, Journal);
    }

    [Theory]
    [InlineData(false, 1f, 2f, 3f)]
    [InlineData(true, -4.5f, 2f, 1.5f)]
    public void PlacementUnderTheParentIsLocalUnlessWorldStays(bool worldPositionStays, float x, float y, float scale)
    {
        // The parent sits at x 10 with scale 2. Kept local, the copy stays at (1, 2) with scale 3.
        // Kept in the world, x becomes (1 - 10) / 2 = -4.5 and the scale 3 / 2 = 1.5.
        var parent = new SceneObject("Parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);

        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("T/Lamp")!, parent.transform, worldPositionStays)!;

        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(x, copy.transform.localPosition.X, 4);
        // Both rows pass y as 2, so the halving by the parent's scale is done here: 2 / 2 = 1 when
        // the world position stays.
        Assert.Equal(y / (worldPositionStays ? 2 : 1), copy.transform.localPosition.Y, 4);
        Assert.Equal(scale, copy.transform.localScale.X, 4);
    }

    [Fact]
    public void ALiveObjectIsCopiedWithItsStateAndReferencesOutsideStay()
    {
        var outside = new SceneObject("Outside").AddComponent<Probe>()!;
        var original = new SceneObject("Live");
        var probe = original.AddComponent<Probe>()!;
        probe.count = 4;
        probe.other = outside;
        probe.enabled = false;
        // A listener added in code is not carried over, unlike the plain fields set above.
        probe.onFire.AddListener(() => Journal.Add("listener"));
        Journal.Clear();

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(probe)!;

        Assert.NotSame(probe, copy);
        Assert.Equal("Live(Clone)", copy.name);
        Assert.Equal(4, copy.count);
        Assert.Same(outside, copy.other);
        Assert.False(copy.enabled);
        copy.onFire.Invoke();
        Assert.DoesNotContain("listener", Journal);
        Assert.Equal(SceneManager.GetActiveScene(), copy.sceneObject.scene);
    }

    [Fact]
    public void NothingOrADestroyedObjectGivesNullWithAnError()
    {
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);

        Assert.Null(EngineObject.Instantiate(gone));
        Assert.Null(EngineObject.Instantiate<SceneObject>(null!));
        // One error for each refused call, the destroyed object and the null.
        Assert.Equal(2, Host.Log.Errors.Count());
    }
}
