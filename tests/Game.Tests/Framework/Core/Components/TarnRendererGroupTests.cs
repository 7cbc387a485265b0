/*
 * Checks a component that drives the colour, alpha and sorting order of a set of renderers and
 * reports their common bounds. The group either collects renderers from its hierarchy when it
 * wakes or keeps a list assigned before that, so the order of building the scene and adding the
 * group decides what each test exercises. A skeleton renderer is covered too, as its colour lives
 * on the skeleton.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core.Components;

namespace Game.Tests.Framework.Core.Components;

public class TarnRendererGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutRenderersItIsInvisibleToNothingAndHasNoBox()
    {
        var group = new SceneObject("empty").AddComponent<TarnRendererGroup>()!;

        // With nothing to colour, the value is not remembered: Alpha still reads 0 afterwards, yet
        // the group counts as visible.
        group.SetAlpha(0.5f);

        Assert.Empty(group.rendererList!);
        Assert.Equal(0f, group.Alpha);
        Assert.True(group.IsVisible);
        Assert.Equal(default, group.RenderBound);
    }

    [Fact]
    public void OnWakeItTakesTheActiveRenderersBelowAndDrivesThem()
    {
        var root = new SceneObject("root");
        var red = Sprite("red", root, new Color(1f, 0f, 0f, 1f));
        var blue = Sprite("blue", root, new Color(0f, 0f, 1f, 1f));
        // Deactivated before the group is added, since the list is taken at wake and must leave
        // this one out.
        Sprite("hidden", root, Color.white).sceneObject.SetActive(false);
        // Added last on purpose: the root is active, so the group wakes here and sees only the
        // children that already exist.
        var group = root.AddComponent<TarnRendererGroup>()!;

        group.SetAlpha(0.5f);
        group.SetSortingOrder(7);

        Assert.Equal([red, blue], group.rendererList!.Cast<SpriteRenderer>());
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), red.color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), blue.color);
        Assert.Equal(0.5f, group.Alpha);
        Assert.All(group.rendererList!, r => Assert.Equal(7, r.sortingOrder));
    }

    [Fact]
    public void AListFilledBeforeWakeIsKeptAndADestroyedRendererLeavesTheBox()
    {
        var root = new SceneObject("root");
        // An inactive root delays the wake, which leaves room to assign the list before the group
        // would collect its own.
        root.SetActive(false);
        var kept = Sprite("kept", root, Color.white);
        var gone = Sprite("gone", root, Color.white);
        // Placed far from the other sprite, so that the box would visibly widen if this renderer
        // still counted.
        gone.transform.position = new Vector3(50f, 0f, 0f);
        Sprite("not listed", root, Color.white);
        var group = root.AddComponent<TarnRendererGroup>()!;
        group.rendererList = [kept, gone];
        root.SetActive(true);
        // Destroyed at once rather than at the end of a frame. The list keeps its two entries, so
        // reading the bounds has to pass over the dead one.
        EngineObject.DestroyImmediate(gone.sceneObject);

        Assert.Equal(2, group.rendererList.Count);
        Assert.Equal(kept.bounds, group.RenderBound);
    }

    [Fact]
    public void ASceneSkeletonIsColouredThroughItsSkeleton()
    {
        using var stage = new SkeletonStage();
        var skeleton = stage.Skeleton();
        var group = skeleton.sceneObject.AddComponent<TarnRendererGroup>()!;

        group.SetColour(new Color(0f, 1f, 0f, 1f));
        // Follows SetColour, whose alpha was 1: only the alpha changes to 0.25 and the green
        // stays.
        group.SetAlpha(0.25f);

        Assert.Equal([skeleton], group.rendererList!);
        Assert.Equal(new Color(0f, 1f, 0f, 0.25f), skeleton.Skeleton!.color);
        Assert.Equal(0.25f, group.Alpha);
    }

    /// <summary>
    /// Parents the sprite without keeping its world position, so it sits at the parent's origin
    /// unless a test moves it.
    /// </summary>
    private static SpriteRenderer Sprite(string name, SceneObject parent, Color color)
    {
        var sprite = new SceneObject(name).AddComponent<SpriteRenderer>()!;
        sprite.transform.SetParent(parent.transform, false);
        sprite.color = color;
        return sprite;
    }
}
