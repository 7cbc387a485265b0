/*
 * Runs the trigger kinds against one JSON scene and compares the objects they act on with an
 * expected text. The constructor loads the scene and steps one frame, so every case starts from
 * the same state. In the table test, Apply carries out the row's requests in order, then Show
 * turns each named reading into text, and the error log is checked as well. The random trigger has
 * its own test, because its result depends on the seed. Objects are looked up by name on each use,
 * since a trigger may have moved them in the hierarchy.
 */
using System.Globalization;
using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Game.Tests.Framework.Triggers;

/// <summary>
/// What each kind does when turned on and off, over one small scene of triggers and the objects
/// they act on. A row turns one trigger (or others by name) and reads back the objects it names.
/// </summary>
public sealed class TriggerKindsTests : IDisposable
{
    /// <summary>
    /// Names link this scene to the rows: a row's first column is the object that holds the
    /// trigger, and its readings name the objects acted on. Numbers here reappear in the expected
    /// texts, such as Holder at x 5, Child at x 1 and Sprite with order 3. The null list entries
    /// are deliberate test input. Renaming or moving an object means changing the rows that read
    /// it.
    /// </summary>
    private const string Scene = """
        [
          {"name": "Lamp"},
          {"name": "Sign", "active": false},
          {"name": "Told"},
          {"name": "Before"},
          {"name": "After"},
          {"name": "P1", "components": [{"type": "BoxCollider2D"}]},
          {"name": "P2", "components": [{"type": "BoxCollider2D"}]},
          {"name": "Holder", "transform": {"localPosition": {"x": 5}}},
          {"name": "Child", "transform": {"localPosition": {"x": 1}}},
          {"name": "Sprite", "components": [{"type": "SpriteRenderer", "fields": {"sortingOrder": 3}}]},
          {"name": "S1", "active": false}, {"name": "S2", "active": false}, {"name": "S3", "active": false},
          {"name": "ShowLamp", "components": [{"type": "ActiveTrigger", "fields": {"show": false, "target": {"ref": "Lamp"}}}]},
          {"name": "RevealSign", "components": [{"type": "ActiveTrigger", "fields": {"target": {"ref": "Sign"}, "multiTurnOn": false, "multiTurnOff": false}}]},
          {"name": "HideSelf", "components": [{"type": "ActiveTrigger", "fields": {"show": false}}]},
          {"name": "Busy", "components": [{"type": "BusyTrigger"}]},
          {"name": "ByBusy", "components": [{"type": "TriggerByBusy", "fields": {"busyTrigger": {"ref": "Busy"},
            "beforeHandles": [{"target": {"ref": "Before"}, "method": "SetActive", "argument": false}],
            "afterHandles": [{"target": {"ref": "After"}, "method": "SetActive", "argument": false}]}}]},
          {"name": "ByBusyNone", "components": [{"type": "TriggerByBusy", "fields": {
            "beforeHandles": [{"target": {"ref": "Before"}, "method": "SetActive", "argument": false}],
            "afterHandles": [{"target": {"ref": "After"}, "method": "SetActive", "argument": false}]}}]},
          {"name": "EnableGap", "components": [{"type": "EnableTrigger", "fields": {"scripts": [{"ref": "P1"}, null, {"ref": "P2"}]}}]},
          {"name": "Reparent", "components": [{"type": "ChangeParentTrigger", "fields": {"target": {"ref": "Child"}, "newParent": {"ref": "Holder"}}}]},
          {"name": "ReparentLocal", "components": [{"type": "ChangeParentTrigger", "fields": {"target": {"ref": "Child"}, "newParent": {"ref": "Holder"}, "setPositionZero": true}}]},
          {"name": "ReparentNoTarget", "components": [{"type": "ChangeParentTrigger", "fields": {"newParent": {"ref": "Holder"}}}]},
          {"name": "Sort", "components": [{"type": "ChangeSortingTrigger", "fields": {"targetRender": {"ref": "Sprite"}, "sortingLayer": "Front", "overrideOrder": true, "sortingOrder": 7}}]},
          {"name": "SortOrderOnly", "components": [{"type": "ChangeSortingTrigger", "fields": {"targetRender": {"ref": "Sprite"}, "overrideOrder": true, "sortingOrder": 9}}]},
          {"name": "SortLayerOnly", "components": [{"type": "ChangeSortingTrigger", "fields": {"targetRender": {"ref": "Sprite"}, "sortingLayer": "Front", "sortingOrder": 9}}]},
          {"name": "Message", "components": [{"type": "TarnMessage", "fields": {
            "handles": [{"target": {"ref": "Told"}, "method": "SetActive", "argument": false}]}}]},
          {"name": "Play", "components": [{"type": "PlayTriggers", "fields": {"triggers": [{"ref": "RevealSign"}, null, {"ref": "ShowLamp"}]}}]},
          {"name": "PlayReverse", "components": [{"type": "PlayTriggers", "fields": {"triggers": [{"ref": "ShowLamp"}], "reverse": true}}]},
          {"name": "ShowS1", "components": [{"type": "ActiveTrigger", "fields": {"target": {"ref": "S1"}}}]},
          {"name": "ShowS2", "components": [{"type": "ActiveTrigger", "fields": {"target": {"ref": "S2"}}}]},
          {"name": "ShowS3", "components": [{"type": "ActiveTrigger", "fields": {"target": {"ref": "S3"}}}]},
          {"name": "Steps", "components": [{"type": "SequenceTrigger", "fields": {"multiTurnOn": true,
            "triggers": [{"ref": "ShowS1"}, {"ref": "ShowS2"}, {"ref": "ShowS3"}]}}]},
          {"name": "Pick", "components": [{"type": "RandomTrigger", "fields": {"triggers": [{"ref": "ShowS1"}, {"ref": "ShowS2"}, {"ref": "ShowS3"}]}}]},
          {"name": "PickNone", "components": [{"type": "RandomTrigger"}]}
        ]
        """;

    private readonly HeadlessHost host;

    public TriggerKindsTests()
    {
        // "Front" has to be declared as a sorting layer, because the sorting rows expect the
        // sprite to report that name.
        var content = new MemoryContentProvider()
            .Add("ProjectSettings.json", """{"scenes": ["Kinds"], "sortingLayers": ["Default", "Front"]}""")
            .Add("Scenes/Kinds.scene.json", Scene);
        host = new HeadlessHost(new HeadlessHostOptions { Content = content });
        SceneManager.LoadScene("Kinds");
        // Runs one frame, so the loaded components have started before the first request.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Holder is at 5 and Child at 1. Reparent keeps the world position, so local becomes 1 - 5 =
    /// -4; with setPositionZero the local 1 is kept and world becomes 5 + 1 = 6. An idle or missing
    /// busy trigger runs the before handles, a busy one the after handles. EnableGap logs its null
    /// entry on every pass, so "on off" gives 2 errors, while Play skips its null silently. Steps
    /// turns on one trigger per request, and after the third does nothing until "reset".
    /// </summary>
    public static TheoryData<string, string, string, string, int> Kinds => new()
    {
        // case, requests ("on", "off", "on:Name", "hide:Name", "reset"), objects read, what they show, errors
        { "ShowLamp", "on", "Lamp", "Lamp:off", 0 },
        { "ShowLamp", "on off", "Lamp", "Lamp:on", 0 },
        { "RevealSign", "on hide:Sign on", "Sign", "Sign:on", 0 },
        { "HideSelf", "on", "HideSelf", "HideSelf:off", 0 },
        { "Busy", "on", "Busy.busy", "Busy.busy:yes", 0 },
        { "Busy", "on off", "Busy.busy", "Busy.busy:no", 0 },
        { "ByBusy", "on", "Before After", "Before:off After:on", 0 },
        { "ByBusy", "on:Busy on", "Before After", "Before:on After:off", 0 },
        { "ByBusyNone", "on", "Before After", "Before:off After:on", 1 },
        { "EnableGap", "on", "P1.enabled P2.enabled", "P1.enabled:off P2.enabled:off", 1 },
        { "EnableGap", "on off", "P1.enabled P2.enabled", "P1.enabled:on P2.enabled:on", 2 },
        { "Reparent", "on", "Child.parent", "Child.parent:Holder world 1 local -4", 0 },
        { "ReparentLocal", "on", "Child.parent", "Child.parent:Holder world 6 local 1", 0 },
        { "ReparentNoTarget", "on", "Child.parent", "Child.parent:- world 1 local 1", 1 },
        { "Sort", "on", "Sprite.sorting", "Sprite.sorting:Front 7", 0 },
        { "Sort", "on off", "Sprite.sorting", "Sprite.sorting:Default 3", 0 },
        { "SortOrderOnly", "on", "Sprite.sorting", "Sprite.sorting:Default 9", 0 },
        { "SortOrderOnly", "on off", "Sprite.sorting", "Sprite.sorting:Default 3", 0 },
        { "SortLayerOnly", "on", "Sprite.sorting", "Sprite.sorting:Front 3", 0 },
        { "SortLayerOnly", "on off", "Sprite.sorting", "Sprite.sorting:Default 3", 0 },
        { "Message", "on", "Told", "Told:off", 0 },
        { "Message", "on hide:Told on", "Told", "Told:off", 0 },
        { "Play", "on", "Sign Lamp", "Sign:on Lamp:off", 0 },
        { "PlayReverse", "on:ShowLamp on", "Lamp", "Lamp:on", 0 },
        { "Steps", "on", "S1 S2 S3", "S1:on S2:off S3:off", 0 },
        { "Steps", "on on on hide:S1 on", "S1 S2 S3", "S1:off S2:on S3:on", 0 },
        { "Steps", "on on on hide:S1 reset on", "S1 S2 S3", "S1:on S2:on S3:on", 0 },
        { "PickNone", "on", "S1 S2 S3", "S1:off S2:off S3:off", 0 },
    };

    /// <summary>
    /// Requests run back to back with no frame between them, so a row can only expect effects that
    /// take place at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindDoesItsWork(string trigger, string requests, string read, string expected, int errors)
    {
        foreach (var request in requests.Split(' '))
        {
            Apply(trigger, request);
        }

        // The readings are joined in the order the row names them, so "Sign Lamp" must be matched
        // by "Sign:on Lamp:off" and not the other way round.
        Assert.Equal(expected, string.Join(" ", read.Split(' ').Select(Show)));
        var logged = host.Log.Errors.ToList();
        Assert.Equal(errors, logged.Count);
        // An error must name the object that holds the trigger, so that a reader of the log can
        // find it. With no errors this check passes on the empty list, and the count above is what
        // decides.
        Assert.All(logged, line => Assert.Contains(trigger, line));
    }

    /// <summary>
    /// Predicts each pick by drawing from the same seed first. This ties the trigger to one
    /// Range(0, 3) draw as the first use of the generator, so an extra draw before the pick would
    /// break the test even if the picks stayed uniform.
    /// </summary>
    [Fact]
    public void ARandomTriggerTurnsOnOneTriggerPickedUniformly()
    {
        var pick = Find<RandomTrigger>("Pick");
        var marks = new[] { "S1", "S2", "S3" }.Select(name => SceneObjectNamed(name)).ToArray();
        var picked = new int[3];

        for (var seed = 1; seed <= 60; seed++)
        {
            Engine.Random.InitState(seed);
            // The upper bound is exclusive, so the draw is 0, 1 or 2 and serves directly as an
            // index into marks.
            var expected = Engine.Random.Range(0, 3);
            // Seeds again, because the prediction has used up the first number and the trigger
            // must receive that same one.
            Engine.Random.InitState(seed);
            pick.TurnOn();
            // Turned off again because a trigger without repeats would refuse the next round's
            // TurnOn. The assertion below also shows that this leaves the picked mark visible.
            pick.TurnOff();

            // Comparing the indexes of the active marks with a list of one shows both that the
            // right mark is on and that the other two are off.
            Assert.Equal(new[] { expected }, Enumerable.Range(0, 3).Where(i => marks[i].activeSelf));
            picked[expected]++;
            // Puts the round back: the mark is hidden and the trigger that showed it is turned
            // off, so the next seed starts with three hidden marks.
            marks[expected].SetActive(false);
            Find<TriggerObject>("ShowS" + (expected + 1)).TurnOff();
        }

        // 60 rounds over 3 marks average 20 each, and 10 to 30 allows for chance. The seeds are
        // fixed, so the counts do not vary from run to run.
        Assert.All(picked, count => Assert.InRange(count, 10, 30));
    }

    /// <summary>
    /// A request is a verb with an optional name after a colon. "on" acts on the row's own trigger
    /// and "on:Busy" on the one held by Busy, while "off" and "reset" act on the row's own. An
    /// unknown verb throws, so a typing error in a row cannot pass as a request that did nothing.
    /// </summary>
    private void Apply(string trigger, string request)
    {
        var parts = request.Split(':');
        switch (parts[0])
        {
            // The guarded case has to come before the plain "on", which would otherwise take both
            // forms.
            case "on" when parts.Length == 2:
                Find<TriggerObject>(parts[1]).TurnOn();
                break;
            case "on":
                Find<TriggerObject>(trigger).TurnOn();
                break;
            case "off":
                Find<TriggerObject>(trigger).TurnOff();
                break;
            case "hide":
                SceneObjectNamed(parts[1]).SetActive(false);
                break;
            case "reset":
                Find<SequenceTrigger>(trigger).ResetData();
                break;
            default:
                throw new ArgumentException($"Unknown request \"{request}\".");
        }
    }

    /// <summary>
    /// Without a dot the reading is the object's own active flag; with one, the part after the dot
    /// picks a property. The whole reading is repeated in front of the value, so "Sprite.sorting"
    /// gives "Sprite.sorting:Front 7".
    /// </summary>
    private static string Show(string what)
    {
        var parts = what.Split('.');
        var target = SceneObjectNamed(parts[0]);
        // "enabled" reads the first Behaviour on the object, which is unambiguous for P1 and P2
        // because their only listed component is the collider. An object without a parent shows
        // "-". Positions are written in the invariant culture, so the text does not depend on the
        // machine's settings.
        var shown = parts.Length == 1 ? (target.activeSelf ? "on" : "off") : parts[1] switch
        {
            "enabled" => target.GetComponent<Behaviour>()!.enabled ? "on" : "off",
            "busy" => target.GetComponent<BusyTrigger>()!.IsBusy ? "yes" : "no",
            "parent" => string.Create(CultureInfo.InvariantCulture,
                $"{target.transform.parent?.name ?? "-"} world {target.transform.position.X} local {target.transform.localPosition.X}"),
            "sorting" => $"{target.GetComponent<Renderer>()!.sortingLayerName} {target.GetComponent<Renderer>()!.sortingOrder}",
            _ => throw new ArgumentException($"Unknown reading \"{what}\"."),
        };
        return what + ":" + shown;
    }

    /// <summary>
    /// Asking for a base type such as TriggerObject finds whichever kind the object holds. The !
    /// only silences the compiler: a wrong type gives null, and the caller fails on its first use.
    /// </summary>
    private static T Find<T>(string name) where T : class => SceneObjectNamed(name).GetComponent<T>()!;

    /// <summary>The object of that name anywhere in the scene, active or not.</summary>
    private static SceneObject SceneObjectNamed(string name) =>
        SceneManager.GetActiveScene().GetRootObjects().SelectMany(Tree).First(o => o.name == name);

    /// <summary>
    /// Yields the object itself before its descendants, depth first. The descent is needed because
    /// a reparented Child is no longer among the scene's roots.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) =>
        root.transform.Cast<Transform>().SelectMany(child => Tree(child.sceneObject)).Prepend(root);
}
