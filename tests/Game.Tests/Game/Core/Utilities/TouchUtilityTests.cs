/*
 * Places boxes and images under the middle of the screen and checks what a pick at that point
 * returns. World picks are filtered by layer mask and UI picks by component, and both list the
 * topmost object first. The camera field is initialised after the host field, since field
 * initialisers run in textual order and the camera belongs to the running host.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Utilities;

public sealed class TouchUtilityTests : IDisposable
{
    private static readonly Vector2 Centre = new(960f, 540f);

    private readonly GameHost game = new();
    private readonly Camera camera = TestScene.MainCamera();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("UI", true)]
    [InlineData("Default", false)]
    [InlineData(null, false)]
    public void ThePointerIsOverTheUIOnlyWhenTheTopmostHitLiesOnTheUILayer(string? imageLayer, bool expected)
    {
        var canvas = TestScene.Canvas();
        if (imageLayer is not null)
        {
            TestScene.Image(canvas, "Bar", imageLayer);
        }

        game.Host.Step();

        Assert.Equal(expected, TouchUtility.IsTouchedUI(Centre));
        Assert.Equal(imageLayer is null ? [] : ["Bar"], TouchUtility.PickObjectUIs(Centre).Select(o => o.name));
    }

    [Fact]
    public void PicksGiveTheObjectsOnTheMaskedLayersUnderThePoint_TopmostFirst()
    {
        var low = TestScene.Box("Low", 0f, 0f, 2f, "PropUse");
        // High wins by its nearer z and its sorting order of 5, although it was made after Low.
        var high = TestScene.Box("High", 0f, 0f, 1f, "PropUse");
        high.transform.position = new Vector3(0f, 0f, -1f);
        var sprite = high.sceneObject.AddComponent<SpriteRenderer>()!;
        sprite.sortingOrder = 5;
        TestScene.Box("Elsewhere", 5f, 0f, 1f, "PropUse");
        TestScene.Box("OtherLayer", 0f, 0f, 3f, "Default");
        var mask = LayerMask.GetMask("PropUse");

        var objects = TouchUtility.PickObjects(Centre, camera, mask);
        var colliders = TouchUtility.PickObjectsOfType<BoxCollider2D>(Centre, camera, mask);

        Assert.Equal(["High", "Low"], objects.Select(o => o!.name));
        Assert.Equal([high, low], colliders);
        // The point lies 500 pixels right of the centre, which is 5 world units, so it hits
        // Elsewhere. That box has no sprite renderer and is left out.
        Assert.Empty(TouchUtility.PickObjectsOfType<SpriteRenderer>(new Vector2(1460f, 540f), camera, mask));
    }

    [Fact]
    public void UIPicksComeTopmostFirst_AndSkipObjectsWithoutTheAskedComponent()
    {
        var canvas = TestScene.Canvas();
        // Back is larger and made first, so Front is drawn over it at the centre. Only Back gets a
        // CanvasGroup, which is why the typed pick passes over the topmost image.
        var back = TestScene.Image(canvas, "Back", "UI", 400f);
        TestScene.Image(canvas, "Front", "UI");
        back.sceneObject.AddComponent<CanvasGroup>();
        game.Host.Step();

        Assert.Equal(["Front", "Back"], TouchUtility.PickObjectUIs(Centre).Select(o => o.name));
        Assert.Equal(["Back"], TouchUtility.PickUIOfType<CanvasGroup>(Centre).Select(g => g.name));
    }
}
