using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Layout;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>
/// The endless list: the view's clip and its notices, the content's wrap rule, real indices and
/// culling, a drag that scrolls it through pointer input, and a pitch of nothing.
/// </summary>
[Collection("Engine")]
public sealed class TarnWrapTests : PointerScene
{
    private readonly List<string> reports = new();

    [Fact]
    public void TheClipStaysInTheWorldWhileTheViewMoves_AndTinyMovesKeepTheClipOffset()
    {
        var view = new SceneObject("View").AddComponent<TarnWrapView>()!;
        view.clipCenter = new Vector2(1f, 0f);
        view.clipSize = new Vector2(4f, 2f);
        var moves = 0;
        view.onClipMove = moved => moves += moved == view ? 1 : 100;
        Vector3[] corners = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(3f, 1f, 0f), new(3f, -1f, 0f)];
        Assert.Equal(corners, view.WorldCorners);

        view.LocalPosition = new Vector3(10f, 0f, 0f);
        Assert.Equal((new Vector2(-10f, 0f), 1), (view.ClipOffset, moves));
        Assert.Equal(corners, view.WorldCorners);
        Assert.Same(view.WorldCorners, new SceneObject("Other").AddComponent<TarnWrapView>()!.WorldCorners);

        view.LocalPosition = new Vector3(10.0005f, 0f, 0f);
        Assert.Equal((10.0005f, new Vector2(-10f, 0f), 1), (view.transform.localPosition.X, view.clipOffset, moves));
        view.ClipOffset = new Vector2(-10.0009f, 0f);
        Assert.Equal(1, moves);
        view.ClipOffset = new Vector2(-10f, 0.002f);
        Assert.Equal(2, moves);
    }

    [Fact]
    public void OnStartFarItemsWrapToTheOtherEnd_TellingTheirRealIndex_AndOnlyItemsWithinAPitchOfTheClipStayOn()
    {
        var content = List(isHorizontal: true, itemSize: 100f, clip: new Vector2(200f, 100f));

        Host.Step();

        // Laid out at 0..400 around the clip's centre 0: 300 and 400 jump back by the list's length (500).
        Assert.Equal("0 100 200 -200 -100", Places(content, axis: 0));
        // The layout tells every item its place, then the first wrap tells them all again.
        Assert.Equal(["Item0 0 0", "Item1 1 1", "Item2 2 2", "Item3 3 3", "Item4 4 4"], reports[..5]);
        Assert.Equal(["Item0 0 0", "Item1 1 1", "Item2 2 2", "Item3 3 -2", "Item4 4 -1"], reports[5..]);
        Assert.Equal("on on off off on", Activity(content));
    }

    [Fact]
    public void AnItemBeyondHalfTheListsLengthJumpsByTheWholeLength_AndReportsItsRoundedIndex()
    {
        var content = List(isHorizontal: true, itemSize: 100f, clip: new Vector2(200f, 100f));
        Host.Step();
        reports.Clear();
        var item = content.transform.GetChild(0)!;

        item.localPosition = new Vector3(-260f, 0f, 0f);
        content.WrapContent();
        item.localPosition = new Vector3(-250f, 0f, 0f);
        content.WrapContent();

        Assert.Equal(-250f, item.localPosition.X);
        Assert.Equal(["Item0 0 2"], reports); // -260 + 500 = 240, 2.4 pitches; -250 is not beyond the half and stays
    }

    [Fact]
    public void AVerticalListGoesDownwardWithRealIndicesOfZeroAndBelow()
    {
        var content = List(isHorizontal: false, itemSize: 1f, clip: new Vector2(1f, 2f));

        Host.Step();

        Assert.Equal("0 -1 -2 2 1", Places(content, axis: 1));
        Assert.Equal(["Item0 0 0", "Item1 1 -1", "Item2 2 -2", "Item3 3 2", "Item4 4 1"], reports[5..]);
        Assert.Equal("on on off off on", Activity(content));
    }

    /// <summary>
    /// A press, a move past the drag threshold where the drag begins, and a move 2.5 units further
    /// along the area's axis (and 1 across it): the view follows along the axis only, and the content
    /// wraps through the view's notice. Items are 1 apart under a clip 3 long.
    /// </summary>
    [Theory]
    [InlineData(TarnWrapDragArea.Movement.Horizontal, -2.5f, "0 1 2 3 4", "Item3 3 3|Item4 4 4")]
    [InlineData(TarnWrapDragArea.Movement.Vertical, 2.5f, "0 -1 -2 -3 -4", "Item3 3 -3|Item4 4 -4")]
    public void DraggingTheAreaMovesTheViewAlongItsAxis_WhichReWrapsTheContent(TarnWrapDragArea.Movement movement, float moved, string places, string reported)
    {
        var horizontal = movement == TarnWrapDragArea.Movement.Horizontal;
        var content = List(horizontal, itemSize: 1f, clip: horizontal ? new Vector2(3f, 1f) : new Vector2(1f, 3f));
        var view = content.transform.parent!.GetComponent<TarnWrapView>()!;
        var area = Inactive("Area", 0f, 0f, size: 3f).AddComponent<TarnWrapDragArea>()!;
        (area.wrapView, area.movement) = (view, movement);
        Start(area.sceneObject);
        reports.Clear();
        Vector2 along = horizontal ? new(1f, 0f) : new(0f, 1f), across = new(along.Y, along.X);

        Host.MoveMouse(Screen(along * -moved * 0.2f));
        Host.PressMouseButton();
        Host.Step();
        Host.MoveMouse(Screen(across * 0.4f)); // past the drag threshold: the drag begins here
        Host.Step();
        Host.MoveMouse(Screen(along * moved + across * 1.4f));
        Host.Step();
        Host.ReleaseMouseButton();
        Host.Step();

        Assert.Equal(new Vector3(along * moved, 0f), view.transform.localPosition);
        Assert.Equal(along * -moved, view.clipOffset);
        Assert.Equal(places, Places(content, axis: horizontal ? 0 : 1));
        Assert.Equal(reported.Split('|'), reports);
        Assert.Equal("off on on on on", Activity(content)); // item 0 sits on the widened clip's edge
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void ItemsAreReadInPositionOrNameOrder_WithoutInactiveOnesUnderHideInactive()
    {
        var content = List(isHorizontal: true, itemSize: 1f, clip: new Vector2(20f, 1f), spread: -1f);
        content.hideInactive = true;
        content.transform.GetChild(2)!.sceneObject.SetActive(false);
        Host.Step();
        // By x: Item4, Item3, Item1, Item0 at 0 to 3, then Item0 wraps (a list of four is 4 long); Item2 stays where it was.
        Assert.Equal("-1 2 -2 1 0", Places(content, axis: 0));

        content.transform.GetChild(2)!.sceneObject.SetActive(true);
        content.transform.GetChild(0)!.name = "Item9";
        content.SortAlphabetically();

        Assert.Equal("4 0 1 2 3", Places(content, axis: 0));
    }

    [Fact]
    public void ScrollingTheViewBackAndForthReusesTheItemsAndAllocatesNothing()
    {
        var content = List(isHorizontal: true, itemSize: 1f, clip: new Vector2(3f, 1f));
        var view = content.transform.parent!.GetComponent<TarnWrapView>()!;
        content.onInitializeItem = null;
        Host.Step();
        view.LocalPosition = new Vector3(-0.3f, 0f, 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var move = 1; move <= 60; move++)
        {
            view.LocalPosition = new Vector3(MathF.Sin(move * 0.3f) * 4f, 0f, 0f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, content.transform.childCount);
    }

    [Fact]
    public void ADragAreaWithoutAViewLogsOnceAndScrollsNothing()
    {
        var area = Inactive("Area", 0f, 0f, size: 3f).AddComponent<TarnWrapDragArea>()!;
        Start(area.sceneObject);

        Host.Drag(ScreenOf(0f, 0f), ScreenOf(-2f, 0f), moves: 4);

        Assert.Single(Host.Log.Errors, e => e.Contains("wrapView"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AnItemSizeOfNothingLogsOnceAndLaysNothingOut(float itemSize)
    {
        var content = List(isHorizontal: true, itemSize: itemSize, clip: new Vector2(3f, 1f), spread: 7f);

        Host.Step();
        content.SortBasedOnWrapViewMovement();
        content.WrapContent();

        Assert.Equal("0 7 14 21 28", Places(content, axis: 0));
        Assert.Empty(reports);
        Assert.Single(Host.Log.Errors, e => e.Contains("itemSize"));
    }

    /// <summary>A view at the origin with the clip, and under it a content of five items, at <paramref name="spread"/> apart along x.</summary>
    private TarnWrapContent List(bool isHorizontal, float itemSize, Vector2 clip, float spread = 0f)
    {
        var view = Inactive("View", 0f, 0f, collider: false).AddComponent<TarnWrapView>()!;
        view.clipSize = clip;
        var root = new SceneObject("Content");
        root.transform.SetParent(view.transform, false);
        var content = root.AddComponent<TarnWrapContent>()!;
        content.isHorizontal = isHorizontal;
        content.itemSize = itemSize;
        content.onInitializeItem = (item, index, real) => reports.Add($"{item.name} {index} {real}");
        for (var i = 0; i < 5; i++)
        {
            var item = new SceneObject("Item" + i).transform;
            item.SetParent(root.transform, false);
            item.localPosition = new Vector3(spread * i, 0f, 0f);
        }

        view.sceneObject.SetActive(true);
        return content;
    }

    private static Vector2 Screen(Vector2 world) => ScreenOf(world.X, world.Y);

    private static string Places(TarnWrapContent content, int axis) =>
        string.Join(" ", Items(content).Select(t => MathF.Round(axis == 0 ? t.localPosition.X : t.localPosition.Y, 3) + 0f));

    private static string Activity(TarnWrapContent content) =>
        string.Join(" ", Items(content).Select(t => t.sceneObject.activeSelf ? "on" : "off"));

    private static IEnumerable<Transform> Items(TarnWrapContent content)
    {
        for (var i = 0; i < content.transform.childCount; i++)
        {
            yield return content.transform.GetChild(i)!;
        }
    }
}
