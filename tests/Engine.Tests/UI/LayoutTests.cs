/*
 * Checks the sizes and places that layout groups give their children. Each test builds a group
 * under the shared canvas, runs the layout either at once through LayoutRebuilder.ForceRebuild or
 * with a host step, and then compares exact numbers. Item makes children that state preferred
 * sizes, while TopOf and LeftOf measure edges from the parent's top left corner, so the expected
 * values read like a layout drawing.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class LayoutTests : HostFixture
{
    private readonly Canvas canvas;

    public LayoutTests()
    {
        canvas = Canvas();
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopWithPaddingAndSpacing_AndTheFitterTakesItsPreferredHeight()
    {
        var group = Add<VerticalLayoutGroup>("List", canvas.transform, new Vector2(200f, 10f));
        group.padding = new RectOffset(10, 10, 5, 5);
        group.spacing = 4f;
        // Keeps spare height from being shared out among the children, so they stay at their
        // preferred heights.
        group.childForceExpandHeight = false;
        group.sceneObject.AddComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var first = Item(group.transform, "First", 20f);
        var hidden = Item(group.transform, "Hidden", 50f);
        // Neither the inactive child nor the one with ignoreLayout may add to the height or leave
        // a gap; either would bring 50 more plus a spacing.
        hidden.sceneObject.SetActive(false);
        var ignored = Item(group.transform, "Ignored", 50f);
        ignored.sceneObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        var second = Item(group.transform, "Second", 30f);

        LayoutRebuilder.ForceRebuild(canvas.rectTransform);

        var list = (RectTransform)group.transform;
        // Padding 5 + 20 + spacing 4 + 30 + padding 5 = 64, replacing the initial 10. The width is
        // 200 less 10 on each side, and the second child starts at 5 + 20 + 4 = 29 below the top.
        Assert.Equal(64f, list.rect.height);
        Assert.Equal((180f, 20f), (first.rect.width, first.rect.height));
        Assert.Equal(-5f, TopOf(first, list), 3);
        Assert.Equal(-29f, TopOf(second, list), 3);
        Assert.Equal(10f, LeftOf(second, list), 3);
    }

    [Fact]
    public void HorizontalGroupSharesTheSurplusByFlexibility()
    {
        var group = Add<HorizontalLayoutGroup>("Row", canvas.transform, new Vector2(300f, 40f));
        var children = new[] { "A", "B", "C" }.Select(n => Item(group.transform, n, 10f, preferredWidth: 50f)).ToArray();
        children[2].sceneObject.GetComponent<LayoutElement>()!.flexibleWidth = 2f;

        Host.Step();

        var row = (RectTransform)group.transform;
        // Preferred widths use 150 of the 300. The other 150 is split 1 : 1 : 2, as A and B count
        // as 1 without a flexibility of their own: 50 + 37.5 = 87.5 and 50 + 75 = 125.
        Assert.Equal(new[] { 87.5f, 87.5f, 125f }, children.Select(c => c.rect.width));
        Assert.Equal(new[] { 0f, 87.5f, 175f }, children.Select(c => LeftOf(c, row)));
        Assert.All(children, c => Assert.Equal(40f, c.rect.height));
    }

    [Fact]
    public void ChildrenOfTheirOwnSizeLineUpByChildAlignment()
    {
        var group = Add<HorizontalLayoutGroup>("Row", canvas.transform, new Vector2(200f, 100f));
        // The group now only places its children, which keep the sizes they were created with.
        group.childControlWidth = group.childControlHeight = false;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        group.childAlignment = TextAnchor.MiddleCenter;
        group.spacing = 10f;
        var a = Rect("A", group.transform, new Vector2(40f, 40f));
        var b = Rect("B", group.transform, new Vector2(40f, 20f));

        LayoutRebuilder.ForceRebuild((RectTransform)group.transform);

        var row = (RectTransform)group.transform;
        // The content is 40 + 10 + 40 = 90 wide, so it starts at (200 - 90) / 2 = 55. Each child
        // is centred vertically by its own height: (100 - 40) / 2 = 30 and (100 - 20) / 2 = 40.
        Assert.Equal((55f, 105f), (LeftOf(a, row), LeftOf(b, row)));
        Assert.Equal((-30f, -40f), (TopOf(a, row), TopOf(b, row)));
        Assert.Equal(new Vector2(40f, 20f), b.rect.size);
    }

    /// <summary>
    /// Creates a child whose wishes come from a LayoutElement. Tests that leave preferredWidth at
    /// -1 state no width and take what the group gives.
    /// </summary>
    private static RectTransform Item(Transform parent, string name, float preferredHeight, float preferredWidth = -1f)
    {
        var element = Add<LayoutElement>(name, parent);
        element.preferredHeight = preferredHeight;
        element.preferredWidth = preferredWidth;
        return (RectTransform)element.transform;
    }

    /// <summary>The child's top edge, measured from the parent's top edge (down is negative).</summary>
    private static float TopOf(RectTransform child, RectTransform parent) =>
        parent.InverseTransformPoint(child.TransformPoint(new Vector3(0f, child.rect.yMax, 0f))).Y - parent.rect.yMax;

    /// <summary>
    /// The child's left edge, measured to the right from the parent's left edge. Going through
    /// world space and subtracting xMin makes the result independent of both pivots.
    /// </summary>
    private static float LeftOf(RectTransform child, RectTransform parent) =>
        parent.InverseTransformPoint(child.TransformPoint(new Vector3(child.rect.xMin, 0f, 0f))).X - parent.rect.xMin;
}
