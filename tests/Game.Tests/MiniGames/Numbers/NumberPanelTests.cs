/*
 * Boots the game into the number room through a PanelHarness and checks the door puzzle from two
 * sides. One test leaves the tiles untouched and compares them with the groups and the printed
 * digits; the other plays the puzzle by taps up to the unlock and its saved record. The solution
 * comes from NumberRooms.Solutions, a search over the loaded groups, so no tile values are written
 * down here.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames.Numbers;

namespace Game.Tests.MiniGames.Numbers;

/// <summary>The shipped number panel of "Level_G6": its content read back against the group rule, and a playthrough by taps.</summary>
public sealed class NumberPanelTests
{
    [Fact]
    public void ExactlyOneAssignmentSolvesTheGroups_EveryTileIsInAGroupAndStartsAtZero_AndEachTargetIsPrintedByItsOutline()
    {
        using var walk = new PanelHarness(new PreparedSave(NumberRooms.Room));
        var game = (G6DoorGame)walk.OpenPanel(NumberRooms.Entry).miniGame!;
        var tiles = game.GetComponentsInChildren<G6Item>(true);

        // The search tries 3^7 = 2187 assignments for seven tiles; Single fails on none as well as
        // on two, so an edited target that makes the puzzle ambiguous shows here.
        Assert.Single(NumberRooms.Solutions(game));
        Assert.Equal(7, tiles.Length);
        Assert.Equal(4, game.groups.Length);
        // One side comes from the hierarchy, inactive tiles included, the other from the groups'
        // lists, so a tile that no group lists makes them differ.
        Assert.Equal(tiles.OrderBy(t => t.name), NumberRooms.Tiles(game).OrderBy(t => t.name));
        Assert.All(tiles, tile => Assert.Equal((0, false), (tile.Number, tile.Correct)));
        Assert.All(tiles, tile => Assert.Same(tile.sceneObject, PanelHarness.FirstHitAt(tile.transform.position)));
        foreach (var group in game.groups)
        {
            var target = Printed(group);
            Assert.Equal("Digit" + group.Number, target.sprite!.name.Split('/')[^1]);
        }
    }

    [Fact]
    public void TheTapsOfTheSolutionOpenTheDoor_OneGroupRightShowsItsTilesCorrectLook_AndTheIdIsUnlockedOnce()
    {
        using var walk = new PanelHarness(new PreparedSave(NumberRooms.Room));
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        var root = walk.OpenPanel(NumberRooms.Entry);
        var game = (G6DoorGame)root.miniGame!;
        var solution = NumberRooms.Solutions(game).Single();
        var left = game.groups[1];

        NumberRooms.TapIn(walk, game, solution, count: 1);
        walk.TapAt(NumberRooms.Tiles(game)[3].transform.position);
        // Unlike TapIn, this loop does not wait out the punch between taps; the single wait
        // follows below, before the sprites are read.
        while (NumberRooms.Tiles(game)[3].Number != solution[3])
        {
            walk.TapAt(NumberRooms.Tiles(game)[3].transform.position);
        }

        walk.Host.StepSeconds(NumberRooms.TapSettle);
        var looks = left.ChildItems.Select(tile => tile.stateSp!.sprite!.name.Split('/')[^1]).ToList();
        Assert.Empty(unlocks);
        // Tiles already at their value get no tap, because TapIn loops only while the number
        // differs.
        NumberRooms.TapIn(walk, game, solution);
        walk.Game.WaitUntil(() => !root.IsActive, "The number panel closing after its unlock");

        Assert.True(left.Correct);
        Assert.Equal(["Tile", "TileCorrect"], looks); // tile 1 is also in the top row, still wrong
        Assert.Equal(["G6_doorGame"], unlocks);
        Assert.NotNull(SceneObject.Find(NumberRooms.Exit));
        walk.Host.StepSeconds(6f);
        Assert.Contains("\"G6_doorGame\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>The target printed by the group's outline: the outline around exactly the group's tiles, and the target digit in its colour.</summary>
    private static SpriteRenderer Printed(G6NumberGroup group)
    {
        var panel = group.ChildItems[0].transform.parent!;
        var pieces = panel.Cast<Transform>().Select(child => (child.name, Renderer: child.GetComponent<SpriteRenderer>())).Where(piece => piece.Renderer is not null).ToList();
        // An outline belongs to the group when the tiles whose centres it encloses are exactly the
        // group's; Single throws if no outline or more than one matches.
        var outline = pieces.Single(piece => piece.name.EndsWith(" outline", StringComparison.Ordinal)
            && panel.Cast<Transform>().Where(child => child.GetComponent<G6Item>() is not null && Encloses(piece.Renderer!, child.position)).Select(child => child.GetComponent<G6Item>()!)
                .OrderBy(tile => tile.name).SequenceEqual(group.ChildItems.OrderBy(tile => tile.name)));
        return pieces.Single(piece => piece.name.EndsWith(" target", StringComparison.Ordinal) && piece.Renderer!.color == outline.Renderer!.color).Renderer!;
    }

    private static bool Encloses(SpriteRenderer outline, System.Numerics.Vector3 point)
    {
        // Half the sprite's own size, with no transform scale applied. For a 4 by 2 outline at the
        // origin the limits are 2 and 1, and a point at X = 2 is outside because the comparison is
        // strict.
        var half = outline.sprite!.bounds.size / 2f;
        var centre = outline.transform.position;
        return MathF.Abs(point.X - centre.X) < half.X && MathF.Abs(point.Y - centre.Y) < half.Y;
    }
}
