/*
 * Checks what the UI puts in the draw list: drawing order, group alpha, mask clipping, skipped
 * graphics, and the quads of filled and sliced images. Each test builds a small hierarchy with the
 * UIScene helpers, calls Host.Step to produce the frame's commands, and then reads them through
 * Quads or DrawnNames. Expected coordinates are screen positions on a 1920 by 1080 screen, where
 * an object without an offset is centred at (960, 540).
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class UIDrawTests : HostFixture
{
    [Fact]
    public void GraphicsDrawInHierarchyOrder_SiblingsInOrderAndChildrenBeforeLaterSiblings()
    {
        var canvas = Canvas();
        var a = Add<Image>("A", canvas.transform);
        Add<Image>("A1", a.transform);
        var b = Add<Image>("B", canvas.transform);
        Add<Image>("C", canvas.transform);
        // Moves B behind C, so the expected order follows the sibling order and not the order of
        // creation.
        b.transform.SetAsLastSibling();

        Host.Step();

        Assert.Equal(new[] { "A", "A1", "C", "B" }, DrawnNames());
    }

    [Fact]
    public void CameraCanvasesDrawAfterTheirCamerasRenderers_OverlaysAfterEveryCameraBySortingOrder()
    {
        var low = Rendering.RenderingScene.Camera("Low");
        Rendering.RenderingScene.Camera("High", depth: 1f);
        Rendering.RenderingScene.Sprite("Sprite");
        // Created before the Bottom canvas but with the higher sorting order, so creation order
        // alone would give the wrong result.
        var top = Canvas("Top", sortingOrder: 10);
        Add<Image>("TopImage", top.transform);
        var bottom = Canvas("Bottom", sortingOrder: -5);
        Add<Image>("BottomImage", bottom.transform);
        var behind = Canvas("Behind", RenderMode.ScreenSpaceCamera);
        // Ties the canvas to the Low camera: its image comes after that camera's sprite and before
        // the High camera starts. The sprite is listed twice because both cameras draw it.
        behind.worldCamera = low;
        Add<Image>("CameraImage", behind.transform);

        Host.Step();

        var order = Host.Context.DrawList.Commands.Select(c => c switch
        {
            CameraDrawCommand pass => pass.Camera.name,
            SpriteDrawCommand sprite => sprite.Renderer.name,
            UIQuadsDrawCommand quads => quads.Graphic.name,
            _ => "?",
        });
        Assert.Equal(new[] { "Low", "Sprite", "CameraImage", "High", "Sprite", "BottomImage", "TopImage" }, order);
    }

    [Fact]
    public void CanvasGroupAlphasMultiply_UnlessAGroupIgnoresItsParents()
    {
        var canvas = Canvas();
        canvas.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0.5f;
        var inner = Rect("Inner", canvas.transform);
        inner.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0.5f;
        var image = inner.sceneObject.AddComponent<Image>()!;
        image.color = new Color(1f, 0f, 0f, 0.8f);
        var alone = Rect("Alone", inner);
        var own = alone.sceneObject.AddComponent<CanvasGroup>()!;
        own.alpha = 0.9f;
        own.ignoreParentGroups = true;
        alone.sceneObject.AddComponent<Image>();
        var hidden = Add<Image>("Hidden", canvas.transform);
        hidden.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0f;

        Host.Step();

        var colors = Quads().ToDictionary(q => q.Graphic.name, q => q.Color);
        // 0.8 from the image times 0.5 from each of the two groups is 0.2. Halving a float loses
        // nothing, so the exact comparison holds.
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), colors["Inner"]);
        // The group ignores the two above it, so its own 0.9 applies to the image's full alpha.
        Assert.Equal(0.9f, colors["Alone"].a, 5);
        // An alpha of zero leaves the graphic out of the draw list altogether.
        Assert.False(colors.ContainsKey("Hidden"));
    }

    [Fact]
    public void AMaskClipsItsChildren_AndChildrenOutsideItAreNotDrawn()
    {
        var canvas = Canvas();
        var mask = Add<Image>("Mask", canvas.transform, new Vector2(200f, 100f));
        // The mask still clips, but its own image is not drawn, so it is missing from the expected
        // names.
        mask.sceneObject.AddComponent<Mask>()!.showMaskGraphic = false;
        Add<Image>("Inside", mask.transform, new Vector2(300f, 50f));
        // Centred 500 to the right, it spans x 1450 to 1470, well past the mask's right edge at
        // 1060.
        Add<Image>("Outside", mask.transform, new Vector2(20f, 20f), new Vector2(500f, 0f));
        var list = Add<RectMask2D>("List", mask.transform, new Vector2(100f, 300f), new Vector2(50f, 0f));
        Add<Image>("Nested", list.transform, new Vector2(400f, 400f));
        Add<Image>("Free", canvas.transform, new Vector2(10f, 10f), new Vector2(500f, 0f));

        Host.Step();

        var quads = Quads().ToDictionary(q => q.Graphic.name);
        Assert.Equal(new[] { "Inside", "Nested", "Free" }, quads.Keys);
        // The clip is the mask's rectangle, 200 by 100 around (960, 540), although the image
        // itself is 300 wide.
        Assert.Equal(Rect.MinMaxRect(860f, 490f, 1060f, 590f), quads["Inside"].Clip);
        // Nested masks intersect. The list spans x 960 to 1060 and y 390 to 690, and the outer
        // mask cuts its height down to 490 to 590.
        Assert.Equal(Rect.MinMaxRect(960f, 490f, 1060f, 590f), quads["Nested"].Clip);
        Assert.Null(quads["Free"].Clip);
    }

    [Fact]
    public void InactiveObjectsDisabledGraphicsAndDisabledNestedCanvasesDrawNothing()
    {
        var canvas = Canvas();
        Add<Image>("Off", canvas.transform).enabled = false;
        Add<Image>("Inactive", canvas.transform).sceneObject.SetActive(false);
        var nested = Rect("Nested", canvas.transform);
        // Disabling the nested canvas hides the graphics below it, though the object and its child
        // stay active.
        nested.sceneObject.AddComponent<Canvas>()!.enabled = false;
        Add<Image>("UnderNested", nested);
        Add<Image>("Shown", canvas.transform);

        Host.Step();

        Assert.Equal(new[] { "Shown" }, DrawnNames());
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 860f, 910f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 1010f, 1060f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, 860f, 960f)]
    [InlineData(Image.FillMethod.Radial90, 0, 1f, 860f, 1060f)]
    public void FilledImagesShowTheFilledPart(Image.FillMethod method, int origin, float amount, float xMin, float xMax)
    {
        var image = Add<Image>("Fill", Canvas().transform, new Vector2(200f, 100f));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        Host.Step();

        var bounds = Quads().Single().Bounds;
        Assert.Equal((xMin, xMax), (bounds.xMin, bounds.xMax));
        Assert.Equal((490f, 590f), (bounds.yMin, bounds.yMax));
    }

    [Fact]
    public void SlicedImagesKeepTheirBorders_AndNativeSizeFollowsPixelsPerUnit()
    {
        var texture = new Texture2D(40, 40);
        // At 200 pixels per unit a pixel measures half a canvas unit, so the 10 pixel borders are
        // 5 wide on screen and the 40 pixel sprite is 20 wide at native size.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 200f, new Vector4(10f, 10f, 10f, 10f));
        var image = Add<Image>("Panel", Canvas().transform, new Vector2(300f, 100f));
        image.sprite = sprite;
        image.type = Image.Type.Sliced;

        Host.Step();

        var quads = Quads().Single();
        // Nine patches with four corners each.
        Assert.Equal(9 * 4, quads.Corners.Count);
        // Corner 2 is the inner corner of the bottom left patch: the image starts at (810, 490)
        // and the border adds 5. Its texture coordinate is 10 / 40 = 0.25.
        Assert.Equal(new Vector2(810f + 5f, 490f + 5f), quads.Corners[2]);
        Assert.Equal(new Vector2(0.25f, 0.25f), quads.Uvs[2]);

        image.SetNativeSize();
        Assert.Equal(new Vector2(20f, 20f), image.rectTransform.sizeDelta);
    }

    /// <summary>
    /// Reads the commands of the latest Host.Step, so changes made after it do not show here.
    /// </summary>
    private IEnumerable<UIQuadsDrawCommand> Quads() => Host.Context.DrawList.Commands.OfType<UIQuadsDrawCommand>();

    private string[] DrawnNames() => Quads().Select(q => q.Graphic.name).ToArray();
}
