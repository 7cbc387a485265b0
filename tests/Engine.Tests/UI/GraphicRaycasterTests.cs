/*
 * Checks which objects pointer rays reach, and in what order, when UI canvases, cameras and scene
 * colliders overlap. The constructor gives every test a root canvas with a GraphicRaycaster; tests
 * add graphics to it and then either click through the host and read EventJournal, or ask the
 * current EventSystem for all hits at a point. Most points are (960, 540), the middle of the
 * screen, where graphics added without a position lie. The drawing-order test builds its scene in
 * Arrange and takes its expected order from the frame's draw list instead of fixed names.
 */
using System.Numerics;
using Engine.Tests.EventSystems;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class GraphicRaycasterTests : HostFixture
{
    private readonly Canvas canvas;

    public GraphicRaycasterTests()
    {
        // The journal is static and so outlives a test instance; entries left by an earlier test
        // would break the exact comparison of entries.
        EventJournal.Clear();
        canvas = Canvas();
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
    }

    /// <summary>
    /// Full transparency does not let the click through; only blocksRaycasts or raycastTarget set
    /// to false passes it on to the collider behind.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, "Panel")]
    [InlineData(0f, true, true, "Panel")]
    [InlineData(1f, false, true, "Prop")]
    [InlineData(1f, true, false, "Prop")]
    public void AUIImageOverASceneColliderTakesTheClick_UnlessItsGroupOrItLetsRayCastsThrough(float alpha, bool blocks, bool target, string receiver)
    {
        var camera = Rendering.RenderingScene.Camera("Main");
        camera.sceneObject.AddComponent<PhysicsRaycaster>();
        var prop = new SceneObject("Prop");
        prop.AddComponent<PressOnly>();
        prop.AddComponent<BoxCollider2D>()!.size = new Vector2(4f, 4f);
        var panel = Add<Image>("Panel", canvas.transform, new Vector2(300f, 300f));
        panel.sceneObject.AddComponent<PressOnly>();
        panel.color = new Color(0f, 0f, 0f, alpha);
        panel.raycastTarget = target;
        // The group sits on the panel itself, so it governs the panel's own graphic too.
        panel.sceneObject.AddComponent<CanvasGroup>()!.blocksRaycasts = blocks;

        Host.Click(new Vector2(960f, 540f));

        // The whole journal is compared, so the test also fails if both the panel and the prop
        // receive the click.
        Assert.Equal(new[] { $"{receiver}.PointerDown", $"{receiver}.PointerUp", $"{receiver}.PointerClick" }, EventJournal.Entries);
    }

    [Fact]
    public void HitsComeTopmostFirst_OverlaysBySortingOrderAboveCameraCanvases_LaterSiblingsAboveEarlier()
    {
        var camera = Rendering.RenderingScene.Camera("Main");
        var behind = Canvas("Behind", RenderMode.ScreenSpaceCamera);
        behind.worldCamera = camera;
        behind.sceneObject.AddComponent<GraphicRaycaster>();
        Add<Image>("CameraImage", behind.transform);
        var top = Canvas("Top", sortingOrder: 5);
        top.sceneObject.AddComponent<GraphicRaycaster>();
        Add<Image>("TopImage", top.transform);
        var back = Add<Image>("Back", canvas.transform, new Vector2(400f, 400f));
        Add<Image>("Child", back.transform);
        Add<Image>("Front", canvas.transform);
        // Lies 500 units to the right of the tested point and must be missing from the hits.
        Add<Image>("Elsewhere", canvas.transform, position: new Vector2(500f, 0f));
        Host.Step();

        var hits = EventSystem.current.RaycastAll(new Vector2(960f, 540f));

        // TopImage leads by its sorting order of 5, Front is a later sibling than Back, and Child
        // is drawn over its parent Back. CameraImage comes last because its canvas belongs to a
        // camera.
        Assert.Equal(new[] { "TopImage", "Front", "Child", "Back", "CameraImage" }, hits.Select(h => h.sceneObject!.name));
        // Overlay hits report distance 0, while a hit on a camera canvas carries a real distance
        // from the camera.
        Assert.Equal(0f, hits[1].distance);
        Assert.True(hits[4].distance > 0f);
    }

    [Fact]
    public void MasksLimitTheRayCastsOfTheGraphicsBelowThem()
    {
        var mask = Add<RectMask2D>("Mask", canvas.transform, new Vector2(100f, 100f));
        Add<Image>("Wide", mask.transform, new Vector2(600f, 100f));

        Assert.Equal(new[] { "Wide" }, Names(new Vector2(960f, 540f)));
        // 200 pixels right of the middle is inside Wide, which reaches 300 to each side, but
        // outside the mask, which reaches only 50.
        Assert.Empty(Names(new Vector2(1160f, 540f)));
    }

    [Fact]
    public void AClickOnAnImageInsideAButtonRunsTheButton_ANonInteractableGroupStopsIt()
    {
        var button = Add<Button>("Button", canvas.transform, new Vector2(200f, 100f));
        button.sceneObject.AddComponent<Image>();
        // The icon covers the middle of the button and is hit first; it handles no clicks itself,
        // so the click has to reach the Button on its parent.
        Add<Image>("Icon", button.transform, new Vector2(50f, 50f));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Host.Click(new Vector2(960f, 540f));
        var group = canvas.sceneObject.AddComponent<CanvasGroup>()!;
        // The group on the root canvas reaches the button as its descendant, so the second click
        // must leave the count at 1. The button is still the selected object afterwards.
        group.interactable = false;
        Host.Click(new Vector2(960f, 540f));

        Assert.Equal(1, clicks);
        Assert.False(button.IsInteractable());
        Assert.Equal(button.sceneObject, EventSystem.current.currentSelectedGameObject);
    }

    /// <summary>
    /// Canvas arrangements where the topmost drawn graphic is not the one the canvases' own sorting
    /// orders or tiers would name; the frame's draw list says which is on top.
    /// </summary>
    [Theory]
    [InlineData("nested window with its own caster over the backdrop")]
    [InlineData("nested window without a caster, covered by the root's")]
    [InlineData("nested canvas with a high sorting order under a lower root")]
    [InlineData("camera canvas of the deeper camera over a higher sorting order")]
    [InlineData("overlay with a low sorting order over a camera canvas")]
    public void UIHitsFollowTheDrawingOrder_TopmostDrawnFirst(string arrangement)
    {
        Arrange(arrangement);
        var point = new Vector2(960f, 540f);
        // The step produces the draw list that the expected order is read from.
        Host.Step();

        // Items are listed in drawing order, back to front, so reversing them puts the topmost
        // first. Distinct then keeps one name per graphic, at its topmost place, should a graphic
        // have several items.
        var drawn = Host.Context.DrawList.Items
            .Where(i => i.Source is Image && i.Rect.Contains(point))
            .Select(i => i.Source.name)
            .Reverse()
            .Distinct()
            .ToArray();
        // Keeps only hits from UI casters, since the draw list side is limited to images as well.
        var hits = EventSystem.current.RaycastAll(point).Where(h => h.module!.castsUI).Select(h => h.sceneObject!.name).ToArray();

        // With fewer than two images under the point there would be no order to compare. This also
        // catches an arrangement name that matches no case in Arrange, as the scene then holds no
        // image at all.
        Assert.True(drawn.Length >= 2, arrangement);
        Assert.Equal(drawn, hits);
    }

    /// <summary>
    /// Builds the scene for one named arrangement. The case labels must match the InlineData
    /// strings exactly, because the switch has no default.
    /// </summary>
    private void Arrange(string arrangement)
    {
        switch (arrangement)
        {
            case "nested window with its own caster over the backdrop":
                Add<Image>("Backdrop", canvas.transform, new Vector2(1920f, 1080f));
                Add<Image>("Window", NestedCanvas("WindowCanvas", canvas.transform, withCaster: true).transform);
                break;
            case "nested window without a caster, covered by the root's":
                Add<Image>("Backdrop", canvas.transform, new Vector2(1920f, 1080f));
                // Here the root's caster is the only one, so it has to report the nested canvas's
                // image as well as its own backdrop.
                Add<Image>("Window", NestedCanvas("WindowCanvas", canvas.transform, withCaster: false).transform);
                break;
            case "nested canvas with a high sorting order under a lower root":
                var nested = NestedCanvas("Popup", canvas.transform, withCaster: true);
                // 10 beats the 5 of Higher only if the nested canvas's own number is compared with
                // another root's.
                nested.sortingOrder = 10;
                Add<Image>("PopupImage", nested.transform);
                var higher = Canvas("Higher", sortingOrder: 5);
                higher.sceneObject.AddComponent<GraphicRaycaster>();
                Add<Image>("HigherImage", higher.transform);
                break;
            case "camera canvas of the deeper camera over a higher sorting order":
                // Leaves only the two camera canvases in play. Their camera depths and sorting
                // orders disagree: Near has depth 1 and order 0, Far has depth 0 and order 5.
                canvas.enabled = false;
                CameraCanvas("Near", Rendering.RenderingScene.Camera("Front", depth: 1f), sortingOrder: 0);
                CameraCanvas("Far", Rendering.RenderingScene.Camera("Back", depth: 0f), sortingOrder: 5);
                break;
            case "overlay with a low sorting order over a camera canvas":
                // The sorting orders, -10 against 10, speak for the camera canvas, so the overlay
                // can only win by its render mode.
                canvas.sortingOrder = -10;
                Add<Image>("OverlayImage", canvas.transform);
                CameraCanvas("Camera", Rendering.RenderingScene.Camera("Main"), sortingOrder: 10);
                break;
        }
    }

    /// <summary>
    /// Adds a canvas below parent; without a caster of its own, its graphics depend on a caster
    /// further up.
    /// </summary>
    private static Canvas NestedCanvas(string name, Transform parent, bool withCaster)
    {
        var nested = Add<Canvas>(name, parent, new Vector2(400f, 400f));
        if (withCaster)
        {
            nested.sceneObject.AddComponent<GraphicRaycaster>();
        }

        return nested;
    }

    /// <summary>
    /// Adds a root canvas drawn by the given camera, with its own caster and one image in the
    /// middle, named after the canvas so that hits can be told apart.
    /// </summary>
    private static void CameraCanvas(string name, Camera camera, int sortingOrder)
    {
        var cameraCanvas = Canvas(name, RenderMode.ScreenSpaceCamera, sortingOrder);
        cameraCanvas.worldCamera = camera;
        cameraCanvas.sceneObject.AddComponent<GraphicRaycaster>();
        Add<Image>(name + "Image", cameraCanvas.transform);
    }

    /// <summary>
    /// Names of everything hit at a screen point, topmost first.
    /// </summary>
    private static string[] Names(Vector2 point) => EventSystem.current.RaycastAll(point).Select(h => h.sceneObject!.name).ToArray();
}
