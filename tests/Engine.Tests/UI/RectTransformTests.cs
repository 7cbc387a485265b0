/*
 * Checks the arithmetic that links anchors, offsets, pivot, size and world position of a
 * RectTransform. The constructor places a parent of 400 by 200 with its centre at (1000, 500), so
 * it spans 800 to 1200 across and 400 to 600 up, and most expected world positions follow from
 * those edges. Changes are read back at once, without stepping the host.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : HostFixture
{
    private readonly RectTransform parent;

    public RectTransformTests()
    {
        parent = new SceneObject("Parent").AddComponent<RectTransform>()!;
        parent.sizeDelta = new Vector2(400f, 200f);
        parent.position = new Vector3(1000f, 500f, 0f);
    }

    [Fact]
    public void StretchedAnchorsWithOffsetsInsetTheParentsRectangle()
    {
        var child = Rect("Child", parent);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;

        child.offsetMin = new Vector2(10f, 20f);
        child.offsetMax = new Vector2(-30f, -40f);

        // The size is 400 - 10 - 30 by 200 - 20 - 40. sizeDelta is offsetMax - offsetMin, and the
        // anchored position is offsetMin plus half of sizeDelta for the centred pivot: 10 - 20 and
        // 20 - 30, both -10.
        Assert.Equal(new Vector2(360f, 140f), child.rect.size);
        Assert.Equal(new Vector2(-40f, -60f), child.sizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), child.anchoredPosition);
        Assert.Equal((new Vector2(10f, 20f), new Vector2(-30f, -40f)), (child.offsetMin, child.offsetMax));
        Assert.Equal(new Vector3(810f, 420f, 0f), WorldCorners(child)[0]);
        Assert.Equal(new Vector3(1170f, 560f, 0f), WorldCorners(child)[2]);
    }

    [Fact]
    public void WorldCornersGoBottomLeftTopLeftTopRightBottomRight_FromThePivotAndAnchoredPosition()
    {
        var child = Rect("Child", parent, new Vector2(50f, 20f));
        child.anchorMin = Vector2.One;
        child.anchorMax = Vector2.One;
        child.pivot = Vector2.One;
        // The anchor is the parent's top right corner (1200, 600), so the child's own top right
        // corner, its pivot, lands on (1190, 595).
        child.anchoredPosition = new Vector2(-10f, -5f);

        Assert.Equal(
            new[] { new Vector3(1140f, 575f, 0f), new Vector3(1140f, 595f, 0f), new Vector3(1190f, 595f, 0f), new Vector3(1190f, 575f, 0f) },
            WorldCorners(child));
        // rect is relative to the pivot, so a pivot at the top right gives a negative origin.
        Assert.Equal(new Rect(-50f, -20f, 50f, 20f), child.rect);
    }

    /// <summary>
    /// The expected delta is the size less the part of the parent between the anchors: 300 - 400 =
    /// -100, 300 - 0 = 300, and 30 - 0.5 * 200 = -70.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Axis.Horizontal, 0f, 1f, 300f, -100f)]
    [InlineData(RectTransform.Axis.Horizontal, 0.5f, 0.5f, 300f, 300f)]
    [InlineData(RectTransform.Axis.Vertical, 0.25f, 0.75f, 30f, -70f)]
    public void SetSizeWithCurrentAnchorsKeepsTheAnchors(RectTransform.Axis axis, float anchorLow, float anchorHigh, float size, float expectedDelta)
    {
        var child = Rect("Child", parent);
        child.anchorMin = new Vector2(anchorLow, anchorLow);
        child.anchorMax = new Vector2(anchorHigh, anchorHigh);

        child.SetSizeWithCurrentAnchors(axis, size);

        // Horizontal is 0, which selects X and width below.
        var index = (int)axis;
        Assert.Equal(expectedDelta, index == 0 ? child.sizeDelta.X : child.sizeDelta.Y, 3);
        Assert.Equal(size, index == 0 ? child.rect.width : child.rect.height, 3);
        Assert.Equal((new Vector2(anchorLow, anchorLow), new Vector2(anchorHigh, anchorHigh)), (child.anchorMin, child.anchorMax));
    }

    [Fact]
    public void AParentsNewSizeKeepsTheChildrensAnchoredPositions_DownTheTree()
    {
        var stretched = Rect("Stretched", parent);
        stretched.anchorMin = Vector2.Zero;
        stretched.anchorMax = Vector2.One;
        stretched.sizeDelta = Vector2.Zero;
        var corner = Rect("Corner", stretched.transform, new Vector2(10f, 10f), new Vector2(5f, 5f));
        corner.anchorMin = corner.anchorMax = Vector2.Zero;

        // The parent grows around its centre, so its bottom left corner moves to (600, 300). The
        // stretched child follows it, and the corner child stays 5 units in from there, at (605,
        // 305).
        parent.sizeDelta = new Vector2(800f, 400f);

        Assert.Equal(new Vector2(800f, 400f), stretched.rect.size);
        Assert.Equal(new Vector2(5f, 5f), corner.anchoredPosition);
        Assert.Equal(new Vector3(605f, 305f, 0f), corner.position);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPositionKeepsTheAnchoredPosition_WithItKeepsThePosition()
    {
        var other = new SceneObject("Other").AddComponent<RectTransform>()!;
        other.sizeDelta = new Vector2(1000f, 1000f);
        var kept = Rect("Kept", parent, position: new Vector2(20f, 30f));
        kept.anchorMin = kept.anchorMax = Vector2.Zero;
        var moved = Rect("Moved", parent, position: new Vector2(20f, 30f));
        moved.anchorMin = moved.anchorMax = Vector2.Zero;
        // Must be read before the move; it is (820, 430), the parent's bottom left corner plus
        // (20, 30).
        var world = moved.position;

        kept.SetParent(other, false);
        moved.SetParent(other, true);

        Assert.Equal(new Vector2(20f, 30f), kept.anchoredPosition);
        Assert.Equal(world, moved.position);
    }

    [Fact]
    public void AddingARectangleTransformKeepsTheTransformsPlaceAndChildren()
    {
        var node = new SceneObject("Node");
        var child = new SceneObject("Child");
        child.transform.SetParent(node.transform);
        node.transform.localPosition = new Vector3(3f, 4f, 5f);

        // The new component takes the place of the plain Transform, so both node.transform and the
        // child's parent have to lead to it.
        var rect = node.AddComponent<RectTransform>()!;

        Assert.Same(rect, node.transform);
        Assert.Equal(new Vector3(3f, 4f, 5f), rect.localPosition);
        Assert.Same(rect, child.transform.parent);
    }

    /// <summary>
    /// Returns the corners in the order bottom left, top left, top right, bottom right, so tests
    /// use index 0 and 2 as the two extremes.
    /// </summary>
    private static Vector3[] WorldCorners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
