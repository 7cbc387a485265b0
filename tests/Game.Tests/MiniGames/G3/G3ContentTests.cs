/*
 * Checks the room's puzzle data without playing it: each test opens a panel through the harness
 * and compares its logical values with the scene objects that show them. The door test also runs
 * BlockSolver for solvability and difficulty, while the radio test multiplies the sliders' snap
 * points to count tunings. Both tie the clue seen in the room to the answer held by the panel, so
 * changing one without the other fails.
 */
using Engine;
using Game.Tests.MiniGames.Values;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.G3;

/// <summary>The radio room's shipped panels read back from "Level_G3": the block door solved by a search over the code's own rule, the radio's sliders and their clue.</summary>
public sealed class G3ContentTests
{
    [Fact]
    public void TheBlockDoorIsSolvableIn6To30Moves_NotSolvedAtTheStart_RarelyByChance_AndThePictureMarksItsAnswers()
    {
        using var walk = new PanelHarness(new PreparedSave(G3Rooms.Room, [G3Rooms.RadioId], []));
        var game = (G3DoorGame)walk.OpenPanel(G3Rooms.DoorEntry).miniGame!;
        var layout = game.layout!;

        var search = BlockSolver.Search(game);

        Assert.False(search.StartSolved);
        Assert.InRange(search.Solution.Count, 6, 30);
        // At most one reachable state in twenty may be solved: with 200 reachable, 10 pass and 11
        // fail.
        Assert.True(search.SolvedStates.Count <= search.Reachable * 0.05, $"{search.SolvedStates.Count} of {search.Reachable} states solve");
        // Relies on the search having put the items' cells back, since each block must stand
        // exactly on the layout point of its row and col.
        Assert.All(game.items, item => Assert.Equal(layout.Get(item.row, item.col)!.position, item.transform.position));
        Assert.All(game.answers, answer => Assert.NotNull(layout.Get(answer.row, answer.col)));
        // Layout points must follow the child order, and each child must be named after its cell,
        // such as "2,3".
        Assert.Equal(
            Enumerable.Range(0, layout.transform.childCount).Select(i => layout.transform.GetChild(i)!).Select(child => (child.name, child)),
            layout.layoutPoints.Select(point => ($"{point.row},{point.col}", point.pos!)));
        Assert.Equal(game.rowNum * game.colNum, layout.layoutPoints.Length);
        foreach (var item in game.items)
        {
            // Linked blocks must share one line object: a block's tail line is its tail
            // neighbour's head line. With no neighbour the line must be null too.
            Assert.Same(item.TailItem?.headLine, item.tailLine);
            Assert.Same(item.HeadItem?.tailLine, item.headLine);
            Assert.Equal(item.row * 10 + item.col, Cell(layout, item.transform.position));
        }

        // Searched among the root objects because the picture is still hidden here, and
        // SceneObject.Find is used elsewhere to tell when it shows.
        var picture = SceneManager.GetActiveScene().GetRootObjects().Single(o => o.name == G3Rooms.Picture);
        // Both sides are sorted as text, so the order of answers and of picture cells does not
        // matter.
        Assert.Equal(
            game.answers.Select(answer => $"{answer.row},{answer.col}").Order(),
            Enumerable.Range(0, picture.transform.childCount).Select(i => picture.transform.GetChild(i)!.name).Order());
    }

    [Fact]
    public void EveryRadioValueUsedIsASnapValue_ThePointsStandApartInsideTheBounds_AtLeast500Tunings_AndThePosterGivesTheCorrectOnes()
    {
        using var walk = new PanelHarness(new PreparedSave(G3Rooms.Room));
        var game = (G3RadioGame)walk.OpenPanel(G3Rooms.RadioEntry).miniGame!;
        // A running product of snap points per slider: three sliders with 8 points each would give
        // 512, just above the limit of 500.
        var combinations = 1L;

        foreach (var item in game.items)
        {
            var handle = item.handle!;
            var points = handle.handle!.infos;
            var along = points.Select(info => info.transform!.position.X).ToList();
            combinations *= points.Length;

            Assert.Contains(item.correctValue, points.Select(info => info.value));
            Assert.Contains(item.originValue, points.Select(info => info.value));
            // Rounding to two decimals makes points that nearly coincide count as duplicates.
            Assert.Equal(along.Count, along.Select(a => MathF.Round(a, 2)).Distinct().Count());
            Assert.All(along, a => Assert.InRange(a, handle.minPos!.position.X, handle.maxPos!.position.X));
            Assert.NotNull(ValuePanel.PointOf(handle, item.correctValue));
        }

        Assert.True(combinations >= 500, $"{combinations} tunings");
        // Compares whole sequences, so one slider starting off its correct value is enough.
        Assert.NotEqual(game.items.Select(item => item.correctValue), game.items.Select(item => item.originValue));
        var poster = SceneObject.Find("Programme poster")!.transform;
        // Poster rows are read from top to bottom by height, not by child order, and must then
        // match the sliders' order.
        var rows = Enumerable.Range(0, poster.childCount).Select(i => poster.GetChild(i)!).OrderByDescending(row => row.position.Y);
        Assert.Equal(game.items.Select(item => "Freq" + item.correctValue), rows.Select(row => SpriteName(row.sceneObject)));
        Assert.Equal(game.displayItems.Length, game.displayItems.Select(display => display.item).Distinct().Count());
    }

    private static int Cell(G3ItemLayout layout, System.Numerics.Vector3 position)
    {
        var point = layout.GetNearestByPosition(position)!;
        // Packs a cell into one number, row 2 and col 3 giving 23, which stays unambiguous while
        // columns are below 10.
        return point.row * 10 + point.col;
    }

    private static string SpriteName(SceneObject o)
    {
        var name = o.GetComponent<SpriteRenderer>()!.sprite!.name;
        // Keeps what follows the last slash; without a slash LastIndexOf gives -1, so the slice
        // starts at 0 and the whole name is kept.
        return name[(name.LastIndexOf('/') + 1)..];
    }
}
