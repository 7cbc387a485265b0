/*
 * Plays the one-stroke path puzzle by clicking and dragging over its cells, then compares the
 * game's ordered list of cells, the cells' own states and the line segments drawn between them.
 * Presses aim at a cell's child object, whose position also marks the ends of the segments. The
 * path already holds the head when a level starts, so one accepted press makes its length 2.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Samples;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples.Level;

/// <summary>
/// The sample level's one-stroke path on its first level (head at (0, 0), cell (1, 1) disabled),
/// touched by presses and drags of the pointer.
/// </summary>
public sealed class PathSampleTests : IDisposable
{
    private readonly SampleScene scene = new("TestLevel");

    public void Dispose() => scene.Dispose();

    private static GameF0A Game => Get<GameF0A>("PathGame");

    private static ItemListF0A Grid => Get<ItemListF0A>("PathGrid");

    private static StateF0A Cell(int x, int y) => Grid.GetGameObject(x, y)!;

    private void Press(int x, int y)
    {
        var centre = Cell(x, y).child!.transform.position;
        scene.Host.Click(Screen(centre));
    }

    private static (int X, int Y)[] Path() => Game.currentItems.Select(cell => (cell.currentIndex.IntX, cell.currentIndex.IntY)).ToArray();

    /// <summary>
    /// From the head at (0, 0), (1, 1) is diagonal as well as disabled, (2, 0) is two steps away
    /// and (3, 3) is far off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 3, false)]
    public void OnlyAnOrthogonalEmptyNeighbourOfTheLastCellIsAdded_AndTurnsFull(int x, int y, bool added)
    {
        Assert.Equal([(0, 0)], Path());

        Press(x, y);

        Assert.Equal(added, Path().Length == 2);
        Assert.Equal(added, Cell(x, y).IsFull);
    }

    [Fact]
    public void ADisabledNeighbourIsNotAdded()
    {
        // Stepping to (1, 0) first makes (1, 1) an orthogonal neighbour, so only its disabled
        // state can keep it out.
        Press(1, 0);
        Assert.Equal(StateF0A.ItemType.disable, Cell(1, 1).itemType);

        Press(1, 1);

        Assert.Equal([(0, 0), (1, 0)], Path());
        Assert.False(Cell(1, 1).bg!.activeSelf);
    }

    [Fact]
    public void ADragDrawsThePathWithOneWhiteSegmentPerStep_AndTouchingAMiddleCellCutsItBack()
    {
        var from = Cell(0, 0).child!.transform.position;
        var to = Cell(3, 0).child!.transform.position;
        // Twelve moves over three cells' distance make the pointer touch the cells in between
        // instead of jumping to the last.
        scene.Host.Drag(Screen(from), Screen(to), moves: 12);
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0)], Path());
        var lines = Shown(Get<Tarn.Framework.Modules.UIModule.Widgets.DrawLine>("PathLines").cacheLines);
        Assert.Equal(3, lines.Count);
        Assert.All(lines, line => Assert.Equal((Color.white, Color.white), (line.startColor, line.endColor)));
        Assert.Equal(Cell(2, 0).child!.transform.position, lines[^1].GetPosition(0));
        Assert.Equal(Cell(3, 0).child!.transform.position, lines[^1].GetPosition(1));

        Press(1, 0);

        Assert.Equal([(0, 0), (1, 0)], Path());
        Assert.Equal((StateF0A.ItemType.empty, StateF0A.ItemType.empty), (Cell(2, 0).itemType, Cell(3, 0).itemType));
        Assert.False(Cell(3, 0).lightItem!.activeSelf);
        // Two cells remain after the cut, hence one visible segment.
        Assert.Single(Shown(Get<Tarn.Framework.Modules.UIModule.Widgets.DrawLine>("PathLines").cacheLines));
        Assert.Empty(scene.Host.Log.Errors);
    }

    [Fact]
    public void TheSecondLevelTakesItsHeadAndCountsItsFreeCells()
    {
        Game.LoadLevel(1);

        Assert.Equal([(3, 0)], Path());
        Assert.Equal(13, Grid.emptyCount);
        Assert.Equal("3_0(3)", Cell(3, 0).child!.name);
    }

    /// <summary>
    /// Cached lines can be inactive, so only active ones count as drawn.
    /// </summary>
    private static List<LineRenderer> Shown(List<LineRenderer> lines) => lines.Where(line => line.sceneObject.activeSelf).ToList();
}
