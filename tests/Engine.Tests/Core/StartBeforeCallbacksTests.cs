/*
 * Each test gets an object and an input or overlap waiting before one Host.Step, then compares the
 * order of the lines in the journal. StartWatcher writes those lines, one from Start and one from
 * each callback, so a callback that ran too early would show up as a swapped pair. The three tests
 * cover an object built in code, a scene loaded in the same frame as the press, and a trigger
 * found by the physics step.
 */
using System.Numerics;
using Engine;
using Engine.Tests.EventSystems;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.Core;

/// <summary>
/// A component restores its state in Start, so no press, contact or completion may reach it first,
/// however late in the previous frame it was made.
/// </summary>
public sealed class StartBeforeCallbacksTests : ContentFixture
{
    public StartBeforeCallbacksTests()
    {
        // The scene text below names StartWatcher as a string, so the type has to be registered
        // before Room is loaded.
        TypeRegistry.Register<StartWatcher>();
        Add("Scenes/Room.scene.json", """
            [{"name": "Camera", "transform": {"localPosition": {"z": -10}}, "components": [{"type": "Camera"}, {"type": "PhysicsRaycaster"}]},
             {"name": "Door", "components": [{"type": "BoxCollider2D", "fields": {"size": {"x": 4, "y": 4}}}, {"type": "StartWatcher"}]}]
            """);
    }

    [Fact]
    public void AnObjectMadeBetweenFrames_IsStartedBeforeThePressOfTheNextFrame()
    {
        var caster = new SceneObject("Canvas").AddComponent<BoxRaycaster>()!;
        // This frame runs before Prop exists, so Prop's Start is still pending when the press
        // below is handled.
        Host.Step();
        var prop = new SceneObject("Prop");
        prop.AddComponent<StartWatcher>();
        caster.Add(prop, new Rect(0f, 0f, 100f, 100f));

        Host.MoveMouse(50f, 50f);
        Host.PressMouseButton();
        Host.Step();

        Assert.Equal(new[] { "Prop.Start", "Prop.PointerDown" }, Journal);
    }

    [Fact]
    public void ASceneActivatedInTheFrameOfAPress_IsStartedBeforeThePress()
    {
        Host.Step();
        Host.MoveMouse(960f, 540f);
        Host.PressMouseButton();
        // The load is requested after the press is queued, so a single Step has to activate Room,
        // start Door and deliver the press. Door's 4 x 4 box sits at the origin, in front of the
        // camera at z -10.
        var load = SceneManager.LoadSceneAsync("Room");
        Host.Step();

        Assert.True(load.succeeded);
        Assert.Equal(new[] { "Door.Start", "Door.PointerDown" }, Journal);
    }

    [Fact]
    public void ATriggerEnteredInTheFirstFixedStep_IsStartedBeforeTheNotice()
    {
        Host.Step(0.02f);
        var area = new SceneObject("Area").AddComponent<BoxCollider2D>()!;
        area.isTrigger = true;
        area.sceneObject.AddComponent<StartWatcher>();
        var mover = new SceneObject("Mover").AddComponent<BoxCollider2D>()!;
        // Half a unit from Area's centre, the two boxes already overlap, so the entry is found in
        // the first fixed step that sees them.
        mover.transform.position = new Vector3(0.5f, 0f, 0f);
        mover.sceneObject.AddComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;

        Host.Step(0.02f);

        Assert.Equal(new[] { "Area.Start", "Area.TriggerEnter" }, Journal);
    }
}

/// <summary>Notes its Start, presses and trigger entries in the recorder's journal.</summary>
public sealed class StartWatcher : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => Recorder.Journal.Add($"{name}.PointerDown");

    protected override void Start() => Recorder.Journal.Add($"{name}.Start");

    protected override void OnTriggerEnter2D(Collider2D other) => Recorder.Journal.Add($"{name}.TriggerEnter");
}
