/*
 * Checks how TarnCanvasGroup.SetAlpha spreads an alpha over a panel that contains a skeleton
 * graphic, with and without a CanvasGroup on the panel itself.
 */
using Engine;
using Tarn.Framework.Core.Components;

namespace Game.Tests.Framework.Core.Components;

public class TarnCanvasGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASkeletonGraphicGetsItsOwnGroupAndTheAlphaInItsColour()
    {
        var root = new SceneObject("panel");
        var rootGroup = root.AddComponent<CanvasGroup>()!;
        var graphic = new SceneObject("skeleton").AddComponent<UISkeletonGraphic>()!;
        graphic.transform.SetParent(root.transform, false);
        graphic.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Added once the graphic is already a child of the panel, so the component can find it
        // there.
        var canvasGroup = root.AddComponent<TarnCanvasGroup>()!;

        canvasGroup.SetAlpha(0.25f);

        var own = graphic.GetComponent<CanvasGroup>()!;
        Assert.True(own.ignoreParentGroups);
        Assert.True(own.interactable);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), graphic.color);
        Assert.Equal(0.25f, rootGroup.alpha);
        // The graphic ignores parent groups and takes the alpha through its colour, so its own
        // group stays at 1; otherwise the fade would apply twice.
        Assert.Equal(1f, own.alpha);
        Assert.Equal(0.25f, canvasGroup.Alpha);
    }

    [Fact]
    public void WithoutAGroupOfItsOwnTheGroupAddedToTheGraphicTakesTheAlpha()
    {
        var root = new SceneObject("panel");
        var graphic = new SceneObject("skeleton").AddComponent<UISkeletonGraphic>()!;
        graphic.transform.SetParent(root.transform, false);
        var canvasGroup = root.AddComponent<TarnCanvasGroup>()!;

        canvasGroup.SetAlpha(0.5f);

        // The panel has no group here, so the one added to the graphic carries the alpha instead.
        Assert.Equal(0.5f, graphic.GetComponent<CanvasGroup>()!.alpha);
    }
}
