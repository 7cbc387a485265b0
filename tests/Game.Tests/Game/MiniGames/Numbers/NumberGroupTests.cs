/*
 * Checks how digit tiles and the groups that add them up affect each other, on a scene built from
 * JSON text in the constructor. Each test sets tile numbers directly or clicks a tile, then reads
 * the groups' sums, the tiles' correct looks and a count of the group event. The event listener is
 * registered on the shared MiniGame events before the scene loads and has to be taken off again in
 * Dispose, or it would outlive the test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Numbers;

namespace Game.Tests.Game.MiniGames.Numbers;

/// <summary>
/// The number-group rule on four tiles in a row: group 0 adds tiles 1 and 2 to 4, group 1 adds tiles
/// 3 and 4 to 3, group 2 adds tiles 2 and 3 to 5, so tiles 2 and 3 each belong to two groups.
/// </summary>
[Collection("Engine")]
public sealed class NumberGroupTests : KitScene, IDisposable
{
    /// <summary>
    /// Kept in a field because the removal in Dispose has to name the same delegate that was added.
    /// </summary>
    private readonly EventHandle onGroup;
    private int groupPosts;

    public NumberGroupTests()
    {
        MiniGame.AddListener(G6DoorGame.EventName.GroupValueChange, onGroup = () => groupPosts++);
        var tiles = string.Join(",", Enumerable.Range(1, 4).Select(TileObject));
        Load(tiles + """
            ,{"name": "Game", "components": [{"type": "G6DoorGame", "fields": {"miniGameID": "G6_doorGame", "groups": [
              {"_number": 4, "_childItems": [{"ref": "Tile 1"}, {"ref": "Tile 2"}]},
              {"_number": 3, "_childItems": [{"ref": "Tile 3"}, {"ref": "Tile 4"}]},
              {"_number": 5, "_childItems": [{"ref": "Tile 2"}, {"ref": "Tile 3"}]}
            ]}}]}
            """);
    }

    /// <summary>
    /// Looked up by name at each use, so it works only once the constructor has loaded the scene.
    /// </summary>
    private static G6DoorGame Game => Get<G6DoorGame>("Game");

    /// <summary>
    /// Naming IDisposable again on the class makes this the Dispose that the test runner calls. It
    /// therefore has to call the base one itself, after the listener is gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        MiniGame.RemoveListener(G6DoorGame.EventName.GroupValueChange, onGroup);
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 1, 3, true)]
    [InlineData(0, 2, 2, true)]
    [InlineData(0, 3, 1, true)]
    [InlineData(0, 2, 3, false)]
    [InlineData(1, 0, 3, false)] // the sum is right, but a tile shows 0
    [InlineData(1, 1, 2, true)]
    public void AGroupIsRightWhenNoTileIsZeroAndTheSumIsItsTarget(int group, int first, int second, bool correct)
    {
        // Group 0 owns the tiles at indices 0 and 1, and group 1 those at 2 and 3. Group 2
        // overlaps both and is left out here.
        var tiles = group == 0 ? (Tile(0), Tile(1)) : (Tile(2), Tile(3));

        tiles.Item1.Number = first;
        tiles.Item2.Number = second;

        Assert.Equal(correct, Game.groups[group].Correct);
        Assert.Equal(first + second, Game.groups[group].Sum);
    }

    [Fact]
    public void ATileInTwoGroupsShowsItsCorrectLookOnlyWhenBothAreRight()
    {
        Tile(0).Number = 1;
        Tile(1).Number = 3;
        // Read before the next change: 1 + 3 makes group 0 right, but group 2 has only 3 + 0 of
        // its 5, so the shared second tile is not correct yet.
        var oneRight = (Tile(0).Correct, Tile(1).Correct);

        // Group 2 now has 3 + 2 = 5, which completes the second tile. Group 1 stands at 2 + 0
        // against 3, so the third tile stays wrong although one of its groups is right.
        Tile(2).Number = 2;

        Assert.Equal((true, false), oneRight);
        Assert.Equal((true, true, false, false), (Tile(0).Correct, Tile(1).Correct, Tile(2).Correct, Tile(3).Correct));
    }

    [Fact]
    public void OnlyAGroupTurningRightPostsTheCheck_TurningWrongChangesTheLooksAlone()
    {
        Tile(0).Number = 1;
        Tile(1).Number = 3;
        // One post so far: the sum was 1 after the first number and reached the target 4 only with
        // the second.
        var posts = groupPosts;

        // The sum goes from 4 to 5, so the group turns wrong and the count must stay where it was.
        Tile(0).Number = 2;

        Assert.Equal(1, posts);
        Assert.Equal(1, groupPosts);
        Assert.False(Game.groups[0].Correct);
        Assert.False(Tile(0).Correct);
    }

    [Fact]
    public void FourClicksBringATileBackToZero_EachShowingItsDigit_AndSevenGivesZero()
    {
        var tile = Tile(0);
        var shown = new List<int>();
        for (var click = 0; click < 4; click++)
        {
            ClickAt(tile.transform.position.X, tile.transform.position.Y);
            // Lets the click's effect run out, so that the next click counts and the scale is back
            // to one at the end.
            Host.StepSeconds(0.6f);
            // Single throws unless exactly one of the four digit objects is active, so a digit
            // left showing beside the new one fails the test too.
            shown.Add(Enumerable.Range(0, 4).Single(i => tile.numObjs[i].activeSelf));
        }

        Tile(1).Number = 7;

        Assert.Equal([1, 2, 3, 0], shown);
        Assert.Equal(0, tile.Number);
        Assert.Equal(Vector3.One, tile.transform.localScale);
        Assert.Equal(0, Tile(1).Number);
        // Four clicks give four sounds; the number set directly on the other tile adds none.
        Assert.Equal(4, SoundsPlayed);
    }

    /// <summary>
    /// Takes an index from zero, while the scene names the tiles from one: index 0 is "Tile 1".
    /// </summary>
    private static G6Item Tile(int index) => Get<G6Item>("Tile " + (index + 1));

    /// <summary>
    /// Tiles stand 1.5 apart with colliders 1 wide, at x = -2.5, -1, 0.5 and 2, so a click meets
    /// one tile only. The replacements hit each "@" and each capital "X" in the text, so neither
    /// may appear there for another purpose.
    /// </summary>
    private static string TileObject(int number) => """
        {"name": "Tile @", "transform": {"localPosition": {"x": X, "y": 0}}, "components": [
          {"type": "BoxCollider2D", "fields": {"size": {"x": 1, "y": 1}}},
          {"type": "G6Item", "fields": {"clickedSound": "click", "numObjs": [{"ref": "Tile @/N0"}, {"ref": "Tile @/N1"}, {"ref": "Tile @/N2"}, {"ref": "Tile @/N3"}]}}],
          "children": [{"name": "N0"}, {"name": "N1", "active": false}, {"name": "N2", "active": false}, {"name": "N3", "active": false}]}
        """.Replace("@", number.ToString(System.Globalization.CultureInfo.InvariantCulture)).Replace("X", (number * 1.5f - 4f).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
