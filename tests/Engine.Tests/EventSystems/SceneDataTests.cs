/*
 * Loads a prefab written as JSON, instantiates it and reads the values back from the copy. This
 * covers the path from names in the text to a layer mask, a key code and a component type.
 */
using Engine;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.EventSystems;

/// <summary>Scene files name the event system's parts, key codes and event masks as authors write them.</summary>
public sealed class SceneDataTests : ContentFixture
{
    [Fact]
    public void ATemplateCarriesTheCasterMaskAndKeyCodesByNameAndItsEventSystemNeverBecomesCurrent()
    {
        // Registration comes before the load, which has to find BackKey by the full name used in
        // the text.
        TypeRegistry.Register<BackKey>();
        Add("T/Camera.prefab.json", """
            [{
              "name": "Main Camera",
              "components": [
                {"type": "Camera"},
                {"type": "PhysicsRaycaster", "fields": {"eventMask": ["Default", "UI"]}},
                {"type": "EventSystem"},
                {"type": "Engine.Tests.EventSystems.BackKey", "fields": {"key": "Escape"}}
              ]
            }]
            """);

        var template = Resources.Load<SceneObject>("T/Camera")!;
        var copy = EngineObject.Instantiate(template)!;

        Assert.Equal(LayerMask.GetMask("Default", "UI"), copy.GetComponent<PhysicsRaycaster>()!.eventMask.value);
        Assert.Equal(KeyCode.Escape, copy.GetComponent<BackKey>()!.key);
        // The loaded template holds an EventSystem as well, so this shows that the copy's became
        // current and not the template's.
        Assert.Same(copy.GetComponent<EventSystem>(), EventSystem.current);
    }
}

/// <summary>A key chosen in scene data.</summary>
public sealed class BackKey : Behaviour
{
    /// <summary>
    /// Public and named exactly like the "key" entry in the prefab text, which fills it.
    /// </summary>
    public KeyCode key;
}
