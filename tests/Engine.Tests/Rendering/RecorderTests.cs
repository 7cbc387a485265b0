/*
 * Checks the items the draw list records and the questions it answers: what was drawn, in which
 * order, by which camera and under which clip. Tests place sprites with RenderingScene, step the
 * host and then query Host.Context.DrawList. The view is 19.2 by 10.8 units at 100 pixels per
 * unit, centred on pixel (960, 540), and a default sprite is 1 unit wide and high.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class RecorderTests : HostFixture
{
    [Fact]
    public void ASpriteItemCarriesWhatWasDrawnWhereAndHow()
    {
        var camera = Camera("Main");
        var sprite = Sprite("hero", new Vector3(1f, 0f, 0f), order: 3);
        sprite.color = new Color(1f, 0.5f, 1f, 1f);
        sprite.sharedMaterial = new Material("Half") { color = new Color(1f, 1f, 0.5f, 0.5f) };

        Host.Step();

        var item = Assert.Single(Host.Context.DrawList.ItemsOf(camera));
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        Assert.Same(sprite, item.Source);
        // The centre is at (1060, 540), and half of 100 px is taken off both ways.
        Assert.Equal(new Rect(1010f, 490f, 100f, 100f), item.Rect);
        // Sprite and material colours are multiplied channel by channel: blue is 1 * 0.5 and alpha
        // 1 * 0.5.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), item.Color);
        // The key holds the sorting layer's value, the order and the depth from the camera, which
        // stands at z = -10.
        Assert.Equal(new SortingKey(0, 3, 10f), item.SortingKey);
        Assert.Null(item.Clip);
    }

    [Fact]
    public void QueriesAnswerWhatIsDrawnAndWhatDrawsOverWhat()
    {
        var first = Camera("First");
        var second = Camera("Second", depth: 1f);
        second.cullingMask = 1 << 5;
        var back = Sprite("back");
        var front = Sprite("front", order: 1);
        var ui = Sprite("ui", order: 2);
        ui.sceneObject.layer = 5;
        var hidden = Sprite("hidden");
        hidden.enabled = false;

        Host.Step();

        var list = Host.Context.DrawList;
        Assert.True(list.IsDrawn(back.sceneObject));
        Assert.False(list.IsDrawn(hidden));
        Assert.True(list.DrawnBefore(back, front));
        Assert.False(list.DrawnBefore(front, back));
        // The queries take a renderer or its scene object.
        Assert.True(list.DrawnBefore(front, ui.sceneObject));
        // A renderer that was not drawn comes before nothing, so the answer is false and not an
        // error.
        Assert.False(list.DrawnBefore(hidden, front));
        Assert.Equal(new Renderer[] { back, front, ui }, list.ItemsOf(first).Select(i => i.Source));
        Assert.Equal(new Renderer[] { ui }, list.ItemsOf(second).Select(i => i.Source));
    }

    /// <summary>
    /// The view ends 9.6 units to the side and 5.4 up, and a sprite reaches 0.5 from its centre. At
    /// x = 10.2 its left edge is at 9.7, just outside; at y = 6.1 its lower edge is at 5.6.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Placements => new()
    {
        { "inside", new Vector3(0f, 0f, 0f), true },
        { "half over the right edge", new Vector3(9.6f, 0f, 0f), true },
        { "just past the right edge", new Vector3(10.2f, 0f, 0f), false },
        { "above the top", new Vector3(0f, 6.1f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void RenderersOutsideTheViewAreNotDrawnAndNotVisible(string where, Vector3 position, bool drawn)
    {
        Camera("Main");
        var sprite = Sprite("s", position);

        Host.Step();

        Assert.True(drawn == Host.Context.DrawList.IsDrawn(sprite), where);
        Assert.Equal(drawn, sprite.isVisible);
    }

    [Fact]
    public void VisibilityChangesSendTheNoticesToTheObjectsBehaviours()
    {
        Camera("Main");
        var sprite = Sprite("s", new Vector3(20f, 0f, 0f));
        var probe = sprite.sceneObject.AddComponent<VisibilityProbe>()!;
        // The sprite starts out of view, and this frame sends no notice, as nothing has changed
        // from not visible.
        Host.Step();

        sprite.transform.position = Vector3.Zero;
        Host.Step();
        // A second frame in view must not repeat the notice.
        Host.Step();
        sprite.enabled = false;
        Host.Step();

        Assert.Equal(new[] { "visible", "invisible" }, probe.Notices);
    }

    /// <summary>
    /// The strip's clip spans x 0 to 2 units, which is 960 to 1160 px, and y 490 to 590. The inner
    /// clip spans x 0.5 to 1.5 and is taller, so what lies below both gets their intersection: 1010
    /// to 1110 px wide and still 490 to 590 high.
    /// </summary>
    [Fact]
    public void ASpriteClipCutsEveryRendererBelowItToItsScreenRectangle()
    {
        Camera("Main");
        var strip = new SceneObject("strip");
        var clip = strip.AddComponent<SpriteClip>()!;
        clip.size = new Vector2(2f, 1f);
        clip.offset = new Vector2(1f, 0f);
        var inner = new SceneObject("inner");
        inner.transform.SetParent(strip.transform);
        inner.transform.localPosition = new Vector3(1f, 0f, 0f);
        var innerClip = inner.AddComponent<SpriteClip>()!;
        innerClip.size = new Vector2(1f, 4f);
        var digit = Sprite("digit", new Vector3(0.5f, 0f, 0f));
        digit.transform.SetParent(strip.transform);
        var nested = Sprite("nested", new Vector3(1f, 0f, 0f));
        nested.transform.SetParent(inner.transform);
        // It covers x 4.5 to 5.5, in view but wholly beyond the strip's right edge at 2, so it is
        // dropped and not recorded with an empty clip.
        var outside = Sprite("outside", new Vector3(5f, 0f, 0f));
        outside.transform.SetParent(strip.transform);
        var free = Sprite("free");

        Host.Step();

        var list = Host.Context.DrawList;
        Assert.Equal(new Rect(960f, 490f, 200f, 100f), Assert.Single(list.ItemsFor(digit)).Clip);
        Assert.Equal(new Rect(1010f, 490f, 100f, 100f), Assert.Single(list.ItemsFor(nested)).Clip);
        Assert.Equal(Assert.Single(list.ItemsFor(nested)).Clip, list.Commands.OfType<SpriteDrawCommand>().Single(c => c.Renderer == nested).Clip);
        Assert.False(list.IsDrawn(outside));
        Assert.Null(Assert.Single(list.ItemsFor(free)).Clip);
    }

    private sealed class VisibilityProbe : Behaviour
    {
        public List<string> Notices { get; } = new();

        protected override void OnBecameVisible() => Notices.Add("visible");

        protected override void OnBecameInvisible() => Notices.Add("invisible");
    }
}
