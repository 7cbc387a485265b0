/*
 * Combines two casters on one screen: the fixture's UI boxes in pixels and a PhysicsRaycaster that
 * turns a screen point into a ray from the camera. Colliders lie at z 0 in world units, and the
 * screen centre (960, 540) looks at the world origin. The tests check which caster wins and how
 * layers and the viewport limit the scene hits.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.EventSystems;

/// <summary>Scene colliders seen through the camera's physics caster, together with UI hits.</summary>
public sealed class SceneRoutingTests : EventFixture
{
    private readonly PhysicsRaycaster sceneCaster;

    public SceneRoutingTests()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>()!;
        // Ten units in front of the colliders at z 0, which is the hit distance checked in the
        // first test.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        sceneCaster = camera.sceneObject.AddComponent<PhysicsRaycaster>()!;
    }

    [Fact]
    public void AUIHitOverASceneColliderTakesTheClickAndTheColliderGetsItWhereNoUICovers()
    {
        Collider("Prop", 0f, 0f, 4f, "Default");
        Place(Make("Panel", null, typeof(PressOnly)), 910f, 490f); // 100 px around the screen centre

        Host.Click(At(960f, 540f));
        // Panel ends at x 1010, so this point misses it. Prop is 4 units wide and reaches 2 units,
        // or 200 px, from the centre.
        Host.Click(At(1060f, 540f)); // one world unit right of the centre: the prop only

        Assert.Equal(new[] { "Panel.PointerDown", "Panel.PointerUp", "Panel.PointerClick", "Prop.PointerDown", "Prop.PointerUp", "Prop.PointerClick" }, Events);
        var hits = EventSystem.current.RaycastAll(At(960f, 540f));
        Assert.Equal(new[] { ("Panel", true), ("Prop", false) }, hits.Select(h => (h.sceneObject!.name, h.module!.castsUI)));
        Assert.Equal(10f, hits[1].distance);
    }

    [Fact]
    public void TheEventMaskKeepsPropUseAreasOutOfTheSceneHits()
    {
        var propUse = Layer.NameToLayer("PropUse");
        // Requires a number above 0, so PropUse cannot share layer 0 with other objects.
        Assert.True(propUse > 0);
        Collider("UseArea", 0f, 0f, 2f, "PropUse");
        Collider("Prop", 0f, 0f, 4f, "Default");
        // The inverted mask admits every layer but PropUse, so UseArea is passed over although it
        // lies at the same place as Prop.
        sceneCaster.eventMask = ~LayerMask.GetMask("PropUse");

        Host.Click(At(960f, 540f));

        Assert.Equal(new[] { "Prop.PointerDown", "Prop.PointerUp", "Prop.PointerClick" }, Events);
        Assert.Equal(new[] { "Prop" }, EventSystem.current.RaycastAll(At(960f, 540f)).Select(h => h.sceneObject!.name));
    }

    [Fact]
    public void ACameraThatDoesNotSeeALayerDoesNotHitIt()
    {
        Collider("Hidden", 0f, 0f, 2f, "PropUse");
        // The event mask is left alone here, so the camera's culling mask by itself has to exclude
        // the collider.
        sceneCaster.GetComponent<Camera>()!.cullingMask = ~LayerMask.GetMask("PropUse");

        Assert.Empty(EventSystem.current.RaycastAll(At(960f, 540f)));
    }

    [Fact]
    public void OnlyPointsInsideTheCameraViewportHitItsScene()
    {
        Collider("Wide", 0f, 0f, 100f, "Default");
        // The viewport is the right half of the screen and starts at x 960, so 900 is outside and
        // 1000 inside. The collider reaches 50 units each way and covers both points.
        sceneCaster.GetComponent<Camera>()!.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Empty(EventSystem.current.RaycastAll(At(900f, 540f)));
        Assert.Single(EventSystem.current.RaycastAll(At(1000f, 540f)));
    }

    /// <summary>
    /// The object is never placed with the UI caster, so only the physics caster can hit it.
    /// </summary>
    private static void Collider(string name, float x, float y, float size, string layer)
    {
        var made = Make(name, null, typeof(PressOnly));
        made.layer = Layer.NameToLayer(layer);
        made.transform.position = new Vector3(x, y, 0f);
        made.AddComponent<BoxCollider2D>()!.size = new Vector2(size, size);
    }
}
