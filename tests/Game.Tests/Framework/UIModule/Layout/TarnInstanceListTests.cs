/*
 * Checks a grid that fills itself with copies of a template, one per cell, and converts between
 * cells and positions. The helper List sets up a list under a headless engine host, and an
 * automatic build has run once host.Step() returns; the tests of plain position arithmetic skip
 * that step because they need only the counts. Columns run to the right and rows downward, both
 * 1.1 units apart, so cell (2, 1) sits at (2.2, -1.1). ProbeList journals the build's hooks in
 * Calls, which lets the tests assert their order.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Layout;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>The instance-list grid: its build, its cells and positions, and builds that cannot fill a cell.</summary>
[Collection("Engine")]
public sealed class TarnInstanceListTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets a fresh host and Dispose ends
    /// it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThreeByTwoCopiesAreMadeRowByRow_NamedAfterTheirCells_OnePitchApart()
    {
        var list = List(3, 2, Template());

        host.Step();

        // Names read column_row and the column runs fastest, so 2_0 is followed by 0_1; the event
        // comes after the complete hook.
        Assert.Equal("ready 0_0 1_0 2_0 0_1 1_1 2_1 complete event", string.Join(" ", list.Calls));
        var last = list.GetGameObject(2, 1)!;
        Assert.Equal(("2_1", list.transform), (last.name, last.transform.parent));
        Assert.Equal(new Vector3(2.2f, -1.1f, 0f), last.transform.localPosition);
        Assert.Equal(6, list.transform.childCount);
        Assert.Same(last, list.instances[2, 1]);
    }

    /// <summary>
    /// In a 3 by 2 grid, cell (5, -1) clamps to (2, 0), at x = 2 x 1.1. Unclamped it lies at 5 x
    /// 1.1 = 5.5 and, as rows go down, at -1 x -1.1 = 1.1.
    /// </summary>
    [Theory]
    [InlineData(5, -1, true, 2.2f, 0f)]
    [InlineData(5, -1, false, 5.5f, 1.1f)]
    [InlineData(1, 1, true, 1.1f, -1.1f)]
    public void LocalPositionsClampTheCellIntoTheGridUnlessToldNot(int x, int y, bool fixOutSide, float localX, float localY)
    {
        var list = List(3, 2, null);
        list.transform.position = new Vector3(10f, 20f, 5f);

        Assert.Equal(new Vector3(localX, localY, 0f), list.GetLocalPosition(x, y, fixOutSide));
        // The list stands at z 5, yet z 0 is expected: only its x and y count.
        Assert.Equal(new Vector3(localX + 10f, localY + 20f, 0f), list.GetPosition(new TarnPoint2(x, y), fixOutSide));
    }

    /// <summary>World positions from the list's position (10, 20): the cell with and without clamping, and the fractional cell.</summary>
    [Theory]
    [InlineData(-0.05f, -0.05f, -1f, 0f, 0f, 0f)]
    [InlineData(1.65f, -0.55f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1.09f, -1.09f, 0f, 0f, 0f, 0f)] // up to a pitch right of and below a cell's position is that cell
    [InlineData(9f, -9f, 8f, 8f, 2f, 1f)]
    public void AWorldPositionFallsInTheCellAtOrLeftAboveIt(float dx, float dy, float x, float y, float fixedX, float fixedY)
    {
        var list = List(3, 2, null);
        list.transform.position = new Vector3(10f, 20f, 0f);
        var pos = new Vector3(10f + dx, 20f + dy, 0f);

        // The offset is divided by the pitch and rounded down, not toward zero: -0.05 in x gives
        // column -1, while -0.05 in y is already inside row 0. An offset of (9, -9) is 8.18
        // pitches each way, so cell (8, 8), which clamping turns into (2, 1).
        Assert.Equal(new TarnPoint2(x, y), list.GetIndexByPosition(pos, fixIndex: false));
        Assert.Equal(new TarnPoint2(fixedX, fixedY), list.GetIndexByPosition(pos));
    }

    [Fact]
    public void FractionalCellsAndIndexPointsWithFractions()
    {
        var list = List(3, 2, Template());
        host.Step();

        // 1.65 / 1.1 = 1.5 columns and 0.55 / 1.1 = 0.5 rows, compared to four decimals to allow
        // for float error.
        var at = list.GetFloatIndexByPosition(list.transform.position + new Vector3(1.65f, -0.55f, 0f));
        Assert.Equal(1.5f, at.x, 4);
        Assert.Equal(0.5f, at.y, 4);
        Assert.Equal(new TarnPoint2(2f, 1f), list.GetFloatIndexByPosition(new Vector3(50f, -50f, 0f)));
        // Fractions are dropped, not rounded: (1.9, 0.9) means cell (1, 0).
        Assert.Same(list.GetGameObject(1, 0), list.GetGameObject(new TarnPoint2(1.9f, 0.9f)));
        Assert.Equal(new TarnPoint2(1f, 0f), list.FixIndex(new TarnPoint2(1.9f, -3f)));
    }

    /// <summary>
    /// Rows count downward, so up lowers y. The result may leave the grid, as (3, 1) does with
    /// three columns, and none or an undefined direction yields (0, 0), not the starting cell.
    /// </summary>
    [Theory]
    [InlineData(TarnDirection.left, 1f, 1f)]
    [InlineData(TarnDirection.right, 3f, 1f)]
    [InlineData(TarnDirection.up, 2f, 0f)]
    [InlineData(TarnDirection.down, 2f, 2f)]
    [InlineData(TarnDirection.none, 0f, 0f)]
    [InlineData((TarnDirection)9, 0f, 0f)]
    public void NeighboursByDirectionAreNotClamped(TarnDirection direction, float x, float y)
    {
        var list = List(3, 2, null);

        Assert.Equal(new TarnPoint2(x, y), list.GetPointByDirection(new TarnPoint2(2f, 1f), direction));
    }

    [Fact]
    public void BeyondTheLastColumnIsOutsideTheGridWhereNothingIsStoredOrFound()
    {
        var list = List(3, 2, Template());
        host.Step();

        // Row 1 ends at (2, 1), so one step right is (3, 1), outside the grid; storing there must
        // neither throw nor take effect.
        var beyond = list.GetRight(list.GetRightMost(1));
        list.SetGameObject(new SceneObject("stray"), beyond);

        Assert.Equal((new TarnPoint2(3f, 1f), true), (beyond, list.CheckOutSide(beyond)));
        Assert.Null(list.GetGameObject(beyond));
        // The argument is the row for the left and right ends, but the column for the upper and
        // lower ones.
        Assert.Equal([new(0f, 1f), new(2f, 1f), new(1f, 0f), new TarnPoint2(1f, 1f)], [list.GetLeftMost(1), list.GetRightMost(1), list.GetUpMost(1), list.GetDownMost(1)]);
        list.SetGameObject(null, new TarnPoint2(0f, 0f));
        Assert.Null(list.GetGameObject(0, 0));
    }

    [Fact]
    public void SettingUpdateNowRebuildsOnceInTheNextFrame_AndEveryBuildRemovesForeignChildren()
    {
        var list = List(2, 1, Template());
        host.Step();
        var first = list.GetGameObject(0, 0)!;
        new SceneObject("Foreign").transform.SetParent(list.transform, false);
        list.Calls.Clear();

        // The build consumes the flag: two steps follow, yet the journal must hold one build only.
        list.UpdateNow = true;
        host.Step();
        host.Step();

        Assert.False(list.UpdateNow);
        Assert.Equal("ready 0_0 1_0 complete event", string.Join(" ", list.Calls));
        Assert.Equal("0_0 1_0", string.Join(" ", Children(list)));
        Assert.True(first.IsDestroyed);
        Assert.Null(SceneObject.Find("Foreign"));
    }

    /// <summary>
    /// One negative count empties the whole table even if the other is positive. The hooks and the
    /// event still run, and looking up (0, 0) gives null instead of going out of bounds.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(2, -3)]
    public void ANegativeCountLogsAnErrorAndBuildsAnEmptyGrid(int h, int v)
    {
        var list = List(h, v, Template());

        host.Step();

        Assert.Equal("ready complete event", string.Join(" ", list.Calls));
        Assert.Equal((0, 0), (list.instances.Length, list.transform.childCount));
        Assert.Single(host.Log.Errors, e => e.Contains("hCount=" + h) && e.Contains("vCount=" + v));
        Assert.Null(list.GetGameObject(0, 0));
    }

    /// <summary>
    /// A missing template is no error: the table gets its 3 by 2 empty cells and IsCreated is not
    /// called.
    /// </summary>
    [Fact]
    public void WithoutATemplateTheTableHasItsSizeButNoCopies_AndTheBuildStillCompletes()
    {
        var list = List(3, 2, null);

        host.Step();

        Assert.Equal("ready complete event", string.Join(" ", list.Calls));
        Assert.Equal((3, 2, 0), (list.instances.GetLength(0), list.instances.GetLength(1), list.transform.childCount));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void ACopyWithoutTheComponentLogsItsTypeNameAndLeavesTheCellEmpty()
    {
        var root = new SceneObject("Marks");
        root.SetActive(false);
        var list = root.AddComponent<MarkList>()!;
        list.hCount = 2;
        // This template carries no Mark, so each copy stays as a child while its cell remains
        // null, with one error per copy.
        list.prefab = Template();
        root.SetActive(true);

        host.Step();

        Assert.Equal(2, list.transform.childCount);
        Assert.Null(list.GetGameObject(0, 0));
        Assert.Equal(["在该对象未找到组件Mark (at Marks/0_0)", "在该对象未找到组件Mark (at Marks/1_0)"], host.Log.Errors);
    }

    [Fact]
    public void WithoutAutoCreateNothingIsBuiltUntilAsked()
    {
        var list = List(2, 2, Template(), autoCreate: false);
        host.Step();
        Assert.Equal((0, 0), (list.Calls.Count, list.instances.Length));

        // ReCreat builds at once; the four copies exist without a further step.
        list.ReCreat();

        Assert.Equal(4, list.transform.childCount);
    }

    private ProbeList List(int h, int v, SceneObject? prefab, bool autoCreate = true)
    {
        var root = new SceneObject("List");
        // Inactive while it is configured, so that code run on activation finds the counts, the
        // template and autoCreate set, and the first build already has its event handler.
        root.SetActive(false);
        var list = root.AddComponent<ProbeList>()!;
        (list.hCount, list.vCount, list.prefab, list.autoCreate) = (h, v, prefab, autoCreate);
        list.On_CreateCompleteHandle += () => list.Calls.Add("event");
        root.SetActive(true);
        return list;
    }

    private static SceneObject Template()
    {
        var template = new SceneObject("Template");
        // Off the origin, so a copy that kept the template's position would fail the position
        // checks.
        template.transform.position = new Vector3(-30f, 0f, 0f);
        return template;
    }

    private static IEnumerable<string> Children(ProbeList list)
    {
        for (var i = 0; i < list.transform.childCount; i++)
        {
            yield return list.transform.GetChild(i)!.name;
        }
    }

    private sealed class ProbeList : InstanceList
    {
        public List<string> Calls { get; } = new();

        protected override void ReadyCreat() => Calls.Add("ready");

        /// <summary>
        /// Verifies during the call that the copy is already named and already stored in its cell;
        /// if not, a "wrong" entry breaks the exact journal comparison.
        /// </summary>
        protected override void IsCreated(SceneObject obj, int x, int y) => Calls.Add(obj.name == $"{x}_{y}" && GetGameObject(x, y) == obj ? obj.name : "wrong " + obj.name);

        protected override void CreatComplete() => Calls.Add("complete");
    }

    private sealed class Mark : Behaviour
    {
    }

    private sealed class MarkList : TarnInstanceList<Mark>
    {
    }
}
