/*
 * Checks how a grid turns rows and columns into places, and how an item under it moves from cell
 * to cell, at once or gliding, with world or local alignment. LoadItem adds a probe item to the
 * board text and loads both as a scene. The probe and the callbacks passed to SetPosition write to
 * one Hooks list, so its order shows which ran first. Loading already places the item and writes
 * an entry, so tests that look at a later move clear the list first.
 */
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

[Collection("Engine")]
public sealed class GridItemTests : KitScene
{
    /// <summary>A 3 x 4 grid of 2 x 1 cells whose origin stands at (10, 5, 1).</summary>
    private const string Board = """
        {"name": "Board", "transform": {"localPosition": {"x": 10, "y": 5, "z": 1} }, "components": [
          {"type": "Grid", "fields": {"_cellSize": {"x": 2, "y": 1}, "_rowNum": 3, "_colNum": 4} }
        ]}
        """;

    /// <summary>
    /// The type must be registered before a scene is loaded that names it as a component, and the
    /// constructor runs ahead of each test.
    /// </summary>
    public GridItemTests() => TypeRegistry.Register<PlacementProbe>();

    [Fact]
    public void CellsAreCountedFromTheTopLeftCorner_RowsDownAndColumnsRight()
    {
        Load(Board);
        var grid = Get<Grid>("Board");

        // A place is the centre of its cell: x is 10 + 2 * (col + 0.5) and y is 5 - (row + 0.5).
        // Cell (0, 0) gives (11, 4.5) and cell (2, 3) gives (17, 2.5).
        Assert.Equal((11f, 4.5f, 1f), Rounded(grid.GetPosition(0, 0)));
        Assert.Equal((17f, 2.5f, 1f), Rounded(grid.GetPosition(2, 3)));
        Assert.Equal((7f, -2.5f, 1f), Rounded(grid.GetLocalPosition(2, 3)));
        Assert.Equal((3, 4, 2f, 1f), (grid.RowNum, grid.ColNum, grid.CellWidth, grid.CellHeight));
    }

    /// <summary>
    /// Rows run from 0 to 2 and columns from 0 to 3, so these are the first cells outside on each
    /// of the four sides.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 4)]
    public void ACellOutsideTheGridIsRefusedWithNothingChanged(int row, int col)
    {
        var item = LoadItem("WorldPosition", row: 1, col: 2);
        var before = item.transform.position;
        item.Hooks.Clear();

        // A refusal must also leave the callback uncalled; otherwise "complete" would stand in the
        // list.
        var moved = item.SetPosition(row, col, () => item.Hooks.Add("complete"));

        Assert.False(moved);
        Assert.Equal((1, 2), (item.Row, item.Col));
        Assert.Equal(before, item.transform.position);
        Assert.Empty(item.Hooks);
    }

    [Theory]
    [InlineData("WorldPosition", 17f, 2.5f)]
    [InlineData("LocalPosition", 17f, 2.5f)] // under the board the cell's offset (7, -2.5) is its local place
    public void AnImmediateMoveHasPlacedTheItemAndRunItsHooksBeforeItReturns(string alignment, float x, float y)
    {
        var item = LoadItem(alignment, row: 0, col: 0);
        item.Hooks.Clear();

        // The callback notes the x it sees while it runs. "complete at 17" therefore shows that
        // the item was placed before the callback, not just before the return.
        Assert.True(item.SetPosition(2, 3, () => item.Hooks.Add($"complete at {item.transform.position.X}")));

        Assert.Equal(["position change", "complete at 17"], item.Hooks);
        Assert.Equal((x, y, 1f), Rounded(item.transform.position));
    }

    [Theory]
    [InlineData("WorldPosition")]
    [InlineData("LocalPosition")]
    public void ASmoothMoveGlidesForItsTime_AndRunsItsHooksOnlyOnArrival(string alignment)
    {
        var item = LoadItem(alignment, row: 0, col: 0);
        item.Hooks.Clear();

        Assert.True(item.SetPosition(2, 3, () => item.Hooks.Add("complete"), smoothMove: true));
        // Read before any frame is stepped: the item belongs to its new cell at once, while its
        // transform is still on the way.
        var (row, col) = (item.Row, item.Col);
        Host.StepSeconds(0.25f);
        var early = (item.Hooks.Count, item.transform.position.X);
        Host.StepSeconds(0.1f);

        Assert.Equal((2, 3), (row, col));
        Assert.Equal(0, early.Count);
        // The bounds lie just inside the start x of 11 and the goal of 17, so neither a glide that
        // has not begun nor one that has already arrived passes.
        Assert.InRange(early.X, 11.1f, 16.9f);
        Assert.Equal(["position change", "complete"], item.Hooks);
        Assert.Equal((17f, 2.5f, 1f), Rounded(item.transform.position));
    }

    [Fact]
    public void ALoadedItemStandsOnItsCellAtOnce_UnderTheBoardWithLocalAlignmentToo()
    {
        var item = LoadItem("LocalPosition", row: 1, col: 2);

        // Cell (1, 2) has its centre at (5, -1.5) from the origin, and the board at (10, 5, 1)
        // makes that (15, 3.5, 1) in the world. The local z stays 0 because the board brings the
        // 1.
        Assert.Equal((15f, 3.5f, 1f), Rounded(item.transform.position));
        Assert.Equal((5f, -1.5f, 0f), Rounded(item.transform.localPosition));
        Assert.Equal(["position change"], item.Hooks);
    }

    /// <summary>The board with an item under it at (0, 0, 0) local, on the cell given, with the alignment given.</summary>
    private PlacementProbe LoadItem(string alignment, int row, int col)
    {
        // Replace changes every match, so Board must hold "]}" just once, at its end. The new text
        // closes the component list, adds the item as a child and closes the board again.
        Load(Board.Replace("]}", $$"""
            ], "children": [
              {"name": "Item", "components": [
                {"type": "{{nameof(PlacementProbe)}}", "fields": {"_grid": {"ref": "Board"}, "_alignment": "{{alignment}}", "_row": {{row}}, "_col": {{col}} } }
              ]}
            ]}
            """));
        return Get<PlacementProbe>("Item");
    }

    /// <summary>A grid item that writes down each time it stood on a new cell.</summary>
    public sealed class PlacementProbe : GridItem
    {
        public List<string> Hooks { get; } = new();

        /// <summary>
        /// Writes to the same list as the tests' callbacks, which is what makes their order
        /// comparable.
        /// </summary>
        protected override void OnPositionChange() => Hooks.Add("position change");
    }
}
