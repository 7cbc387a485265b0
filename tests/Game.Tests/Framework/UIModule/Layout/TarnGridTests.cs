/*
 * Lays out children with TarnGrid in a headless host and compares their positions or order with
 * short strings. Grid configures an inactive grid, adds its children and then activates it; the
 * first frame lays them out and the grid disables itself. Later layouts come from repositionNow,
 * Reposition, AddChild or RemoveChild, and may move children on SpringPosition components.
 * Positions lists every child in sibling order, including those the grid leaves out, so a child
 * moved by mistake shows up.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Layout;
using static Tarn.Framework.Modules.UIModule.Layout.TarnGrid;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>The grid: cells per arrangement and pivot, sortings, children left out, its life and its springs.</summary>
[Collection("Engine")]
public sealed class TarnGridTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Some tests pause the game through the static time scale, which must not carry over to
        // the next test.
        Time.timeScale = 1f;
        host.Dispose();
    }

    /// <summary>Five children on 100 x 50 cells, three per line: their positions once the grid has started.</summary>
    public static TheoryData<string, Arrangement, TarnPivot, string> Layouts => new()
    {
        { "rows from the top left", Arrangement.Horizontal, TarnPivot.TopLeft, "0,0 100,0 200,0 0,-50 100,-50" },
        { "rows around the centre: the block moves by (-100, 25)", Arrangement.Horizontal, TarnPivot.Center, "-100,25 0,25 100,25 -100,-25 0,-25" },
        { "rows from the bottom right", Arrangement.Horizontal, TarnPivot.BottomRight, "-200,50 -100,50 0,50 -200,0 -100,0" },
        { "columns from the top left", Arrangement.Vertical, TarnPivot.TopLeft, "0,0 0,-50 0,-100 100,0 100,-50" },
        { "columns around the centre", Arrangement.Vertical, TarnPivot.Center, "-50,50 -50,0 -50,-50 50,50 50,0" },
    };

    /// <summary>
    /// The pivot shifts the block by its extent between first and last cell. Five children in rows
    /// of three span 200 x 50, so Center moves them by (-100, 25) and BottomRight by (-200, 50). In
    /// columns of three they span 100 x 100, so Center moves them by (-50, 50).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void FiveChildrenFillLinesOfThreeAndThePivotPlacesTheBlock(string why, Arrangement arrangement, TarnPivot pivot, string positions)
    {
        var grid = Grid(5, g =>
        {
            g.arrangement = arrangement;
            g.pivot = pivot;
            g.maxPerLine = 3;
            g.cellWidth = 100f;
            g.cellHeight = 50f;
        });

        host.Step();

        // Assert.True carries a message here, so a failure names the layout and prints the
        // positions found.
        Assert.True(positions == Positions(grid), $"{why}: {Positions(grid)}");
        Assert.False(grid.enabled);
    }

    /// <summary>
    /// Each place is divided by the cell size, rounded and multiplied back: 0.74 / 0.5 = 1.48 gives
    /// 1 and so 0.5, while -0.76 / 0.5 = -1.52 gives -2 and so -1. The offset (10, 20) is added
    /// last, also when the cell size is 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.5f, 1f, 2f, 0f)] // halves go to the even multiple
    [InlineData(3.5f, 1.5f, 1f, 4f, 2f)]
    [InlineData(0.74f, -0.76f, 0.5f, 0.5f, -1f)]
    [InlineData(2.5f, -0.5f, 0f, 2.5f, -0.5f)] // a cell size of 0 leaves the place alone
    public void CellSnapRoundsEachChildToTheNearestCellThenAddsTheOffset(float x, float y, float cell, float snappedX, float snappedY)
    {
        var grid = Grid(1, g =>
        {
            g.arrangement = Arrangement.CellSnap;
            g.cellWidth = g.cellHeight = cell;
            g.offset = new Vector2(10f, 20f);
        });
        // The z of 3 must come through unchanged, as snapping works on x and y only.
        grid.transform.GetChild(0)!.localPosition = new Vector3(x, y, 3f);

        host.Step();

        Assert.Equal(new Vector3(snappedX + 10f, snappedY + 20f, 3f), grid.transform.GetChild(0)!.localPosition);
    }

    /// <summary>Children "B", "a", "c" at x 2, 0, 1 and y 1, 0, 2, in that sibling order; the order each sorting lists them in.</summary>
    [Theory]
    [InlineData(Sorting.None, "B a c")]
    [InlineData(Sorting.Alphabetic, "a B c")] // the culture's order, not the code points' ("B" before "a")
    [InlineData(Sorting.Horizontal, "a c B")]
    [InlineData(Sorting.Vertical, "c B a")]
    [InlineData(Sorting.Custom, "c B a")] // the custom comparison sorts by name backwards
    public void EachSortingOrdersTheChildList(Sorting sorting, string names)
    {
        // Fixes the culture, because alphabetic order depends on it.
        using var culture = new CultureScope("en-US");
        // No frame runs in this test, so no layout overwrites the positions that the horizontal
        // and vertical sortings read. Horizontal goes by rising x, Vertical by falling y, from the
        // top down.
        var grid = Grid(0, g => g.sorting = sorting);
        Child(grid, "B", 2f, 1f);
        Child(grid, "a", 0f, 0f);
        Child(grid, "c", 1f, 2f);
        grid.onCustomSort = (a, b) => SortByName(b, a);

        Assert.Equal(names, string.Join(" ", grid.GetChildList().Select(t => t.name)));
        Assert.Equal(names.Split(' ')[1], grid.GetChild(1)!.name);
        // Three children have the indices 0 to 2; an index past the end gives null, and a
        // transform that is not listed gives -1 below.
        Assert.Null(grid.GetChild(3));
        Assert.Equal(-1, grid.GetIndex(new SceneObject("stranger").transform));
    }

    [Fact]
    public void CustomSortingWithoutAComparisonAsksTheOverride_AndCellSnapNeverSorts()
    {
        // onCustomSort stays unset, so the sorting falls to the overridden Sort, which reverses
        // the list.
        var reversing = new SceneObject("Grid").AddComponent<ReversingGrid>()!;
        reversing.sorting = Sorting.Custom;
        Child(reversing, "first", 0f, 0f);
        Child(reversing, "second", 5f, 0f);

        Assert.Equal("second first", string.Join(" ", reversing.GetChildList().Select(t => t.name)));
        // Custom sorting is still set, yet the children come back in sibling order.
        reversing.arrangement = Arrangement.CellSnap;
        Assert.Equal("first second", string.Join(" ", reversing.GetChildList().Select(t => t.name)));
    }

    [Fact]
    public void ChildrenLeftOutByHideInactiveOrRemoveChildStayWhereTheyAre_WhileTheListedOnesShiftByThePivot()
    {
        var grid = Grid(4, g =>
        {
            g.pivot = TarnPivot.Center;
            g.hideInactive = true;
        });
        var hidden = grid.transform.GetChild(1)!;
        hidden.sceneObject.SetActive(false);
        // The first layout runs here, so the places given below are not overwritten by it.
        host.Step();
        var removed = grid.transform.GetChild(3)!;
        removed.localPosition = new Vector3(7f, 7f, 0f);
        hidden.localPosition = new Vector3(-7f, -7f, 0f);

        Assert.True(grid.RemoveChild(removed));
        // True a second time: RemoveChild leaves the transform under the grid, so it is still
        // listed and is only skipped in that one layout.
        Assert.True(grid.RemoveChild(removed));

        // Listed: children 0 and 2, one line of two cells, centred: (-0.5, 0) and (0.5, 0).
        Assert.Equal("-0.5,0 -7,-7 0.5,0 7,7", Positions(grid));
        // A plain Reposition counts the removed child again: three cells centred at -1, 0 and 1.
        // The inactive child stays out, which is why removing it returns false.
        grid.Reposition();
        Assert.Equal("-1,0 -7,-7 0,0 1,0", Positions(grid));
        Assert.False(grid.RemoveChild(hidden));
    }

    [Fact]
    public void AnEnabledGridRepositionsOnceInTheNextFrame_RaisingOnReposition()
    {
        var grid = Grid(2, _ => { });
        var raised = 0;
        grid.onReposition = () => raised++;
        host.Step();
        Assert.Equal((1, false), (raised, grid.enabled));
        grid.transform.GetChild(1)!.localPosition = new Vector3(9f, 9f, 0f);

        // Setting false must not ask for a layout, so the child stays at (9, 9) after the frame.
        grid.repositionNow = false;
        host.Step();
        Assert.Equal("0,0 9,9", Positions(grid));

        grid.repositionNow = true;
        host.Step();
        // A second frame shows that the request is used up: the callback count stays at 2, one
        // from the start and one from the request.
        host.Step();

        Assert.Equal(("0,0 1,0", 2, false), (Positions(grid), raised, grid.enabled));
    }

    [Fact]
    public void AddChildParentsTheTransformAndLaysOutAtOnce()
    {
        var grid = Grid(1, _ => { });
        host.Step();
        var added = new SceneObject("added").transform;
        added.position = new Vector3(5f, 5f, 0f);

        // No frame runs before the check, so AddChild has to lay out by itself; the new child's
        // old world position (5, 5) gives way to the second cell.
        grid.AddChild(added);
        // Null is ignored and adds no cell.
        grid.AddChild(null);

        Assert.Same(grid.transform, added.parent);
        Assert.Equal("0,0 1,0", Positions(grid));
    }

    [Fact]
    public void ASmoothGridSendsChildrenOnUnscaledSpringsThatArriveWhileTheGameIsPaused_ShiftedByThePivot()
    {
        var grid = Grid(3, g =>
        {
            g.animateSmoothly = true;
            g.pivot = TarnPivot.Center;
        });
        host.Step();
        Assert.Equal("-1,0 0,0 1,0", Positions(grid));
        // The first layout places children directly even with animateSmoothly set, so no spring
        // component exists yet.
        Assert.Null(grid.transform.GetChild(0)!.GetComponent<SpringPosition>());
        grid.arrangement = Arrangement.Vertical;
        Time.timeScale = 0f;

        grid.repositionNow = true;
        host.Step();
        var spring = grid.transform.GetChild(0)!.GetComponent<SpringPosition>()!;
        Assert.Equal((true, 15f, true), (spring.ignoreTimeScale, spring.strength, spring.enabled));
        // After one frame the children must still be on their way; being there already would mean
        // they had jumped.
        Assert.NotEqual("0,1 0,0 0,-1", Positions(grid));
        // Three seconds pass at time scale 0, so only springs on unscaled time can reach the
        // column.
        host.StepSeconds(3f);

        Assert.Equal("0,1 0,0 0,-1", Positions(grid));
    }

    [Fact]
    public void ASpringLeftFromAnEarlierLayoutDoesNotTakeAChildPlacedAtOnceBackToItsOldTarget()
    {
        var grid = Grid(2, g => g.animateSmoothly = true);
        host.Step();
        var child = grid.transform.GetChild(1)!;
        // Stands for a finished spring: disabled, but still holding the old target (5, 5).
        var stale = child.sceneObject.AddComponent<SpringPosition>()!;
        stale.target = new Vector3(5f, 5f, 0f);
        stale.enabled = false;

        grid.Reposition();
        // If the layout had woken the spring with its old target, this second would carry the
        // child off to (5, 5).
        host.StepSeconds(1f);

        Assert.Equal("0,0 1,0", Positions(grid));
    }

    /// <summary>
    /// Settings and children are in place before activation, so the first frame's layout sees them
    /// all. Unless configure changes them, the cells are 1 x 1, which the expected strings rely on.
    /// </summary>
    private TarnGrid Grid(int children, Action<TarnGrid> configure)
    {
        var root = new SceneObject("Grid");
        root.SetActive(false);
        var grid = root.AddComponent<TarnGrid>()!;
        configure(grid);
        for (var i = 0; i < children; i++)
        {
            Child(grid, "Child" + i, 0f, 0f);
        }

        root.SetActive(true);
        return grid;
    }

    private static void Child(TarnGrid grid, string name, float x, float y)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(grid.transform, false);
        // Set after parenting, so the coordinates are relative to the grid.
        child.localPosition = new Vector3(x, y, 0f);
    }

    private static string Positions(TarnGrid grid)
    {
        var shown = new List<string>();
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            var at = grid.transform.GetChild(i)!.localPosition;
            // Rounding to three decimals keeps small float errors out of the string comparison.
            shown.Add($"{Math.Round(at.X, 3)},{Math.Round(at.Y, 3)}");
        }

        return string.Join(" ", shown);
    }

    private sealed class ReversingGrid : TarnGrid
    {
        /// <summary>
        /// Reverses the list in place, an order that none of the built-in sortings would give for
        /// the children used here.
        /// </summary>
        protected override void Sort(List<Transform> list) => list.Reverse();
    }
}
