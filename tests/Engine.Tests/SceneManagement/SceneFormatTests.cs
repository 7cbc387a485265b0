/*
 * Tests how scene and template JSON becomes objects, and how faulty JSON is refused. The tests add
 * a file through the fixture, load it with Resources.Load, then inspect the built tree or, when
 * the load gives null, the error log. Fault cases come from theory data, and most demand exactly
 * one error, so a fault must not set off follow-up messages. The rest cover rectangle layouts,
 * nested templates with overrides, templates that name themselves, and the release of what a
 * failed load had built.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class SceneFormatTests : ContentFixture
{
    /// <summary>
    /// Sets nearly every field of Probe once. It also mixes the ways of writing the same thing: the
    /// type by full and by short name, references by id ("child") and by path ("Root/Child"), and
    /// enum values by name and by number. The child is inactive and its component disabled, so both
    /// flags are read from content as well.
    /// </summary>
    private const string EveryKind = """
        [{
          "name": "Root", "tag": "Player", "layer": "PropUse",
          "transform": {"localPosition": {"x": 1, "y": 2}, "localEulerAngles": {"z": 90}, "localScale": {"x": 2, "y": 2, "z": 1}},
          "components": [{
            "type": "Engine.Tests.SceneManagement.Probe", "id": "main",
            "fields": {
              "count": 3, "big": 9000000000, "speed": 1.5, "precise": 0.25, "flag": true, "label": "hi",
              "mode": "Run", "senses": "Sight, Touch", "offset": {"x": 1, "y": 2, "z": 3}, "turn": {"z": 90},
              "tint": "FF800040", "area": {"x": 1, "y": 2, "width": 3, "height": 4}, "mask": ["UI", "PropUse"],
              "curve": {"keys": [{"time": 0, "value": 0}, {"time": 1, "value": 2, "inTangent": 2}]},
              "steps": [{"at": 1, "where": {"x": 5}, "probe": {"ref": "child"}}, {"at": 2}],
              "modes": ["Walk", 2], "single": {"at": 7}, "named": {"first": {"at": 3, "probe": {"ref": "child"}}, "二": {"at": 4}},
              "other": {"ref": "child"}, "target": {"ref": "Root/Child"}, "pivot": {"ref": "Root/Child"},
              "text": {"asset": "Texts/hello"}, "secret": 42
            }
          }],
          "children": [{"name": "Child", "active": false, "components": [{"type": "Probe", "id": "child", "enabled": false}]}]
        }]
        """;

    [Fact]
    public void EveryKindOfValueIsRead()
    {
        Add("T/All.prefab.json", EveryKind);

        var root = Resources.Load<SceneObject>("T/All")!;

        Assert.NotNull(root);
        var probe = root.GetComponent<Probe>()!;
        var child = root.transform.GetChild(0)!.sceneObject;
        // Layer 8 is the place of "PropUse" in the fixture's layer list.
        Assert.Equal(("Player", 8, false), (root.tag, root.layer, child.activeSelf));
        // Content gives only x and y; a missing part of a position is 0.
        Assert.Equal(new Vector3(1, 2, 0), root.transform.localPosition);
        Assert.Equal(90f, root.transform.localEulerAngles.Z, 3);
        Assert.Equal((3, 9000000000L, 1.5f, 0.25, true, "hi", 42), (probe.count, probe.big, probe.speed, probe.precise, probe.flag, probe.label, probe.Secret));
        Assert.Equal((Mode.Run, Senses.Sight | Senses.Touch), (probe.mode, probe.senses));
        Assert.Equal(new Vector3(1, 2, 3), probe.offset);
        // Content wrote the quaternion as {"z": 90}, so its parts are read as angles in degrees,
        // not as raw quaternion parts.
        Assert.Equal(90f, Euler.FromQuaternion(probe.turn).Z, 3);
        // "FF800040" is read as pairs in the order red, green, blue, alpha: 255, 128, 0 and 64,
        // each divided by 255.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 64 / 255f), probe.tint);
        Assert.Equal(new Rect(1, 2, 3, 4), probe.area);
        // UI is layer 5 and PropUse layer 8, so the mask is 1 << 5 | 1 << 8 = 32 + 256 = 0x120.
        Assert.Equal(0x120, probe.mask.value);
        Assert.Equal(2f, probe.curve!.Evaluate(1f));
        Assert.Equal(new[] { 1, 2 }, probe.steps.Select(s => s.at));
        Assert.Equal(new Vector2(5, 0), probe.steps[0].where);
        Assert.Same(child.GetComponent<Probe>(), probe.steps[0].probe);
        // The second entry was written as the number 2, which is Mode.Run.
        Assert.Equal(new[] { Mode.Walk, Mode.Run }, probe.modes);
        Assert.Equal(7, probe.single.at);
        // Entries come out in the order written, and a key outside ASCII survives.
        Assert.Equal(new[] { ("first", 3), ("二", 4) }, probe.named.Select(pair => (pair.Key, pair.Value.at)));
        Assert.Same(child.GetComponent<Probe>(), probe.named["first"].probe);
        Assert.Same(child.GetComponent<Probe>(), probe.other);
        Assert.Same(child, probe.target);
        Assert.Same(child.transform, probe.pivot);
        Assert.Same(Resources.Load<TextAsset>("Texts/hello"), probe.text);
        Assert.False(child.GetComponent<Probe>()!.enabled);
        // The child's content sets no label, so the field's initializer stands.
        Assert.Equal("initial", child.GetComponent<Probe>()!.label);
    }

    [Fact]
    public void ATemplateAssetIsNotLive()
    {
        Add("T/All.prefab.json", EveryKind);

        var root = Resources.Load<SceneObject>("T/All")!;
        // A step runs before and after the calls below, so a template wrongly treated as live
        // would have its chance to wake and leave entries.
        Host.Step();
        EngineObject.Destroy(root);
        EngineObject.DestroyImmediate(root.GetComponent<Probe>());
        root.SetActive(false);
        root.SetActive(true);
        Host.Step();

        // All objects are deserialized before any is validated, and no Awake, OnEnable or Start
        // appears, not even after switching the root off and on.
        Assert.Equal(new[] { "Root.OnAfterDeserialize", "Child.OnAfterDeserialize", "Root.OnValidate", "Child.OnValidate" }, Journal);
        Assert.False(root.activeInHierarchy);
        Assert.False(root.IsDestroyed);
        Assert.False(root.scene.IsValid());
        Assert.Null(SceneObject.Find("Root"));
        // One error each for Destroy and DestroyImmediate; the two SetActive calls log none.
        Assert.Equal(2, Host.Log.Errors.Count());
        Assert.All(Host.Log.Errors, e => Assert.Contains("template asset", e));
    }

    /// <summary>
    /// Each row gives the child's component, the place the error must name and a piece of its text.
    /// The rows cover unknown types and fields, wrong value shapes, missing references and assets,
    /// event methods that may not be bound, and numbers out of range. Nested faults carry a path
    /// such as steps[1].wrong. Several numbers sit just past a limit: 9223372036854775808 is one
    /// above the largest Int64, and 1e39 exceeds the largest Single, about 3.4e38. The target "p"
    /// is the id of the sound Probe that the test places on Root.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{"type": "Nope"}""", "Root/Child (Nope)", "unknown type \"Nope\"" },
        { """{"type": "System.Diagnostics.Process"}""", "Root/Child (System.Diagnostics.Process)", "unknown type" },
        { """{"type": "Probe", "fields": {"colour": 1}}""", "Root/Child (Probe)", "\"colour\"" },
        { """{"type": "Probe", "fields": {"count": "three"}}""", "Root/Child (Probe)", "field \"count\": expected a whole number" },
        { """{"type": "Probe", "fields": {"single": {"$kind": "System.Diagnostics.Process"}}}""", "Root/Child (Probe)", "System.Diagnostics.Process" },
        { """{"type": "Probe", "fields": {"steps": [{"at": 1}, {"wrong": 1}]}}""", "Root/Child (Probe)", "field \"steps[1].wrong\"" },
        { """{"type": "Probe", "fields": {"mode": "Fly"}}""", "Root/Child (Probe)", "no value \"Fly\"" },
        { """{"type": "Probe", "fields": {"named": {"a": {"at": 1}, "b": {"wrong": 1}}}}""", "Root/Child (Probe)", "field \"named[\"b\"].wrong\"" },
        { """{"type": "Probe", "fields": {"named": [{"at": 1}]}}""", "Root/Child (Probe)", "field \"named\": expected an object of named values" },
        { """{"type": "Probe", "fields": {"mode": "Walk, Run"}}""", "Root/Child (Probe)", "one name" },
        { """{"type": "Probe", "fields": {"other": {"ref": "Nowhere"}}}""", "Root/Child (Probe)", "dangling reference \"Nowhere\"" },
        { """{"type": "Probe", "fields": {"text": {"asset": "Texts/missing"}}}""", "Root/Child (Probe)", "no TextAsset asset named \"Texts/missing\"" },
        { """{"type": "Probe", "fields": {"tint": "red"}}""", "Root/Child (Probe)", "RRGGBBAA" },
        { """{"type": "Probe", "fields": {"notData": null}}""", "Root/Child (Probe)", "cannot be set from content" },
        { """{"type": "Probe", "fields": {"onFire": [{"target": {"ref": "Root"}, "method": "Destroy"}]}}""", "Root/Child (Probe)", "only SetActive(bool)" },
        { """{"type": "Probe", "fields": {"onFire": [{"target": {"ref": "p"}, "method": "Hidden"}]}}""", "Root/Child (Probe)", "no public instance method \"Hidden\"" },
        { """{"type": "Probe", "fields": {"onFire": [{"target": {"ref": "p"}, "method": "Shared"}]}}""", "Root/Child (Probe)", "no public instance method \"Shared\"" },
        { """{"type": "Probe", "fields": {"onFire": [{"target": {"ref": "p"}, "method": "StartRoutine", "argument": "x"}]}}""", "Root/Child (Probe)", "\"StartRoutine\"" },
        { """{"type": "Probe", "fields": {"onFire": [{"target": {"ref": "p"}, "method": "Fire", "argument": "x"}]}}""", "Root/Child (Probe)", "no overload of Probe.Fire" },
        { """{"type": "Probe", "fields": {"count": 123456789012345678901234}}""", "Root/Child (Probe)", "field \"count\": 123456789012345678901234 is out of range for Int32 (-2147483648 to 2147483647)" },
        { """{"type": "Probe", "fields": {"big": 9223372036854775808}}""", "Root/Child (Probe)", "field \"big\": 9223372036854775808 is out of range for Int64" },
        { """{"type": "Probe", "fields": {"mode": 123456789012345678901234}}""", "Root/Child (Probe)", "field \"mode\": 123456789012345678901234 is out of range for Int32" },
        { """{"type": "Probe", "fields": {"mask": 4294967296}}""", "Root/Child (Probe)", "field \"mask\": 4294967296 is out of range for Int32" },
        { """{"type": "Probe", "fields": {"speed": 1e39}}""", "Root/Child (Probe)", "field \"speed\": 1E+39 is out of range for Single" },
        { """{"type": "Probe", "fields": {"offset": {"x": 123456789012345678901234567890123456789012}}}""", "Root/Child (Probe)", "field \"offset\"" },
        { """{"type": "Probe", "fields": {"precise": NaN}}""", "Root/Child (Probe)", "field \"precise\": NaN is not a finite number" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultNamesFileObjectAndComponentAndFailsTheWholeLoad(string component, string where, string fault)
    {
        // With two dollar signs, single braces are plain JSON text and only the doubled ones
        // insert the row's component.
        Add("T/Broken.prefab.json", $$"""
            [{"name": "Root", "components": [{"type": "Probe", "id": "p"}],
              "children": [{"name": "Child", "components": [{{component}}]}]}]
            """);

        Assert.Null(Resources.Load<SceneObject>("T/Broken"));

        // Exactly one error is allowed, so a fault in the child must not bring up further messages
        // about the parent.
        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("T/Broken.prefab.json", error);
        Assert.Contains(where, error);
        Assert.Contains(fault, error);
        // Root's own Probe is sound, yet it got no notice either: notices go out only once the
        // whole file has been read without a fault.
        Assert.Empty(Journal);
    }

    /// <summary>
    /// These faults sit mostly on the object itself: its tag, layer, keys, transform or component
    /// ids. The last two rows put the wrong value in a field of an engine component instead of a
    /// fixture type. Layer 32 is one past 31, the highest bit of a 32-bit mask.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Root", "tag": "Boss"}""", "unknown tag \"Boss\"")]
    [InlineData("""{"name": "Root", "layer": "Nowhere"}""", "unknown layer")]
    [InlineData("""{"name": "Root", "layer": 32}""", "unknown layer")]
    [InlineData("""{"name": "Root", "layer": 123456789012345678901234}""", "unknown layer 123456789012345678901234")]
    [InlineData("""{"name": "Root", "colour": "red"}""", "unknown key \"colour\"")]
    [InlineData("""{"name": "Root", "rectTransform": {"anchorMin": [0, 0], "width": 3}}""", "unknown key \"width\"")]
    [InlineData("""{"name": "Root", "rectTransform": {"localPosition": {"x": 1}}}""", "unknown key \"localPosition\"")]
    [InlineData("""{"name": "Root", "transform": {}, "rectTransform": {}}""", "not both")]
    [InlineData("""{"name": "Root", "components": [{"type": "Transform"}]}""", "given by the object's")]
    [InlineData("""{"name": "Root", "components": [{"type": "Probe", "id": "x"}, {"type": "Probe", "id": "x"}]}""", "used twice")]
    [InlineData("""{"name": "Root", "components": [{"type": "PolygonCollider2D", "fields": {"pathCount": -1}}]}""", "field \"pathCount\"")]
    [InlineData("""{"name": "Root", "components": [{"type": "Camera", "fields": {"orthographicSize": "big"}}]}""", "Root (Camera): field \"orthographicSize\"")]
    public void ObjectFaultsNameTheObject(string root, string fault)
    {
        // The row holds one object, while a file holds a list of root objects, hence the brackets.
        Add("T/Broken.prefab.json", $"[{root}]");

        Assert.Null(Resources.Load<SceneObject>("T/Broken"));

        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("T/Broken.prefab.json: Root", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void ARectangleLayoutIsReadAndCarriedByCopies()
    {
        Add("T/Panel.prefab.json", """
            [{"name": "Panel", "rectTransform": {"anchorMin": {"x": 0, "y": 0}, "anchorMax": {"x": 1, "y": 1}, "pivot": {"x": 0, "y": 1},
                "anchoredPosition": {"x": 5, "y": -5}, "sizeDelta": {"x": -10, "y": -10}, "localScale": {"x": 2, "y": 2, "z": 1}}}]
            """);
        var parent = new SceneObject("Canvas");
        parent.AddComponent<RectTransform>();

        // The same checks run on the loaded template and on a copy placed under a parent, so a
        // layout value lost in copying fails here just like one lost in reading.
        foreach (var panel in new[] { Resources.Load<SceneObject>("T/Panel")!, EngineObject.Instantiate(Resources.Load<SceneObject>("T/Panel")!, parent.transform)! })
        {
            // The "rectTransform" key decides the type: the object's own transform is a
            // RectTransform, not a second component beside a plain one.
            var layout = Assert.IsType<RectTransform>(panel.transform);
            Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0, 1)), (layout.anchorMin, layout.anchorMax, layout.pivot));
            Assert.Equal((new Vector2(5, -5), new Vector2(-10, -10)), (layout.anchoredPosition, layout.sizeDelta));
            Assert.Equal(new Vector3(2, 2, 1), layout.localScale);
        }
    }

    [Fact]
    public void NestedInstancesTakeOverridesAndCanBeReferencedInside()
    {
        // The values here are the defaults that Room overrides below: count 1 on the door and
        // steps 1 and 2 on the knob.
        Add("T/Door.prefab.json", """
            [{"name": "Door", "components": [{"type": "Probe", "fields": {"count": 1}}],
              "children": [{"name": "Knob", "components": [{"type": "Probe", "fields": {"steps": [{"at": 1}, {"at": 2}]}}]}]}]
            """);
        // The instance gets the id "door", and "door/Knob" reaches from there into the nested
        // tree. An override without a path applies to the root of the instance; "Knob" picks a
        // child. Its field may go into a list, as steps[1].at does, and its value may refer to an
        // object of the outer file.
        Add("T/Room.prefab.json", """
            [{"name": "Room", "components": [{"type": "Probe", "fields": {"other": {"ref": "door/Knob"}}}],
              "children": [{"template": "T/Door", "id": "door", "name": "FrontDoor", "active": false,
                "transform": {"localPosition": {"x": 4}},
                "overrides": [
                  {"component": "Probe", "field": "count", "value": 5},
                  {"path": "Knob", "component": "Probe", "field": "steps[1].at", "value": 9},
                  {"path": "Knob", "component": "Probe", "field": "target", "value": {"ref": "Room"}}]}]}]
            """);

        var room = Resources.Load<SceneObject>("T/Room")!;

        // Found by the name given to the instance, which replaces the template's own name "Door".
        var door = room.transform.Find("FrontDoor")!;
        var knob = door.Find("Knob")!.GetComponent<Probe>()!;
        Assert.False(door.sceneObject.activeSelf);
        Assert.Equal(new Vector3(4, 0, 0), door.localPosition);
        Assert.Equal(5, door.GetComponent<Probe>()!.count);
        // Only the second step changes, from 2 to 9; the first keeps the template's 1.
        Assert.Equal(new[] { 1, 9 }, knob.steps.Select(s => s.at));
        Assert.Same(room, knob.target);
        Assert.Same(knob, room.GetComponent<Probe>()!.other);
        // Overrides belong to the instance, so the Door template itself still has count 1.
        Assert.Equal(1, Resources.Load<SceneObject>("T/Door")!.GetComponent<Probe>()!.count);
    }

    [Fact]
    public void ATemplateHoldingItselfIsRefused()
    {
        Add("T/Loop.prefab.json", """[{"name": "Loop", "children": [{"template": "T/Loop"}]}]""");

        Assert.Null(Resources.Load<SceneObject>("T/Loop"));

        // Searches the whole log for the message and leaves the number of errors open, unlike the
        // cycle test below.
        Assert.Contains(Host.Log.Errors, e => e.Contains("holds an instance of itself"));
    }

    /// <summary>
    /// Each row gives the files, the template to load and the chain the error must show. The first
    /// template names itself in a field, the second row goes round through fields of two files, and
    /// the third mixes a nested instance with a field. The chain starts at the template that was
    /// asked for, so loading T/B gives T/B -&gt; T/A -&gt; T/B.
    /// </summary>
    public static TheoryData<string[], string, string> Cycles => new()
    {
        { new[] { """[{"name": "A", "components": [{"type": "Probe", "fields": {"template": {"asset": "T/A"}}}]}]""" }, "T/A", "T/A -> T/A" },
        { new[] { """[{"name": "A", "components": [{"type": "Probe", "fields": {"template": {"asset": "T/B"}}}]}]""", """[{"name": "B", "components": [{"type": "Probe", "fields": {"template": {"asset": "T/A"}}}]}]""" }, "T/A", "T/A -> T/B -> T/A" },
        { new[] { """[{"name": "A", "children": [{"template": "T/B"}]}]""", """[{"name": "B", "components": [{"type": "Probe", "fields": {"other": {"asset": "T/A"}}}]}]""" }, "T/B", "T/B -> T/A -> T/B" },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void TemplatesNamingThemselvesAreRefusedOnceWithTheChain(string[] files, string loaded, string chain)
    {
        for (var i = 0; i < files.Length; i++)
        {
            // The position picks the letter: file 0 becomes T/A and file 1 becomes T/B. The names
            // inside the rows depend on this.
            Add($"T/{(char)('A' + i)}.prefab.json", files[i]);
        }

        Assert.Null(Resources.Load<SceneObject>(loaded));

        // A cycle across two files still gives a single error, and it names the file that was
        // asked for.
        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains($"{loaded}.prefab.json", error);
        Assert.Contains(chain, error);
    }

    [Fact]
    public void AFailedLoadDiscardsWhatItBuiltSoItsSoundsAreNoLongerHeld()
    {
        // Goes straight to the provider, because the fixture's Add takes text only. The index is
        // renewed by the Add call that follows, so this line must stay ahead of it.
        Content.Add("Audios/hum.wav", Engine.Tests.Audio.WavFile.Constant(0.5f, 0.1f));
        // The unknown type comes last, after two AudioSource components that both name the clip,
        // one on the root and one on the child that fails.
        Add("T/Noisy.prefab.json", """
            [{"name": "Noisy", "components": [{"type": "AudioSource", "fields": {"clipValue": {"asset": "Audios/hum"}, "playOnAwakeValue": false}}],
              "children": [{"name": "Broken", "components": [{"type": "AudioSource", "fields": {"clipValue": {"asset": "Audios/hum"}}}, {"type": "Nope"}]}]}]
            """);
        // Loaded on its own first, so the test has the clip in hand to question after the template
        // has failed.
        var hum = Resources.Load<AudioClip>("Audios/hum")!;

        Assert.Null(Resources.Load<SceneObject>("T/Noisy"));
        // The check below therefore holds for the state after a full step, not for the moment Load
        // returned.
        Host.Step();

        // True is taken as the sign that no AudioSource of the discarded tree still holds the
        // clip.
        Assert.True(hum.UnloadAudioData());
    }
}
