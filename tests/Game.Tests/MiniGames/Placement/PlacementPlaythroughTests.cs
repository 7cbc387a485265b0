/*
 * Plays the toy box with real drags, once straight through and once with a break at the title
 * menu. Both tests tidy in two stages, which works because PlacementSolver.Arrange derives the
 * places from the sizes and the frame, not from where the props stand. The second Tidy therefore
 * aims at the same places and skips the props already there.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Placement;

/// <summary>The toy box played headless through the shipped room by pointer input.</summary>
public sealed class PlacementPlaythroughTests
{
    [Fact]
    public void PickingTheGunAndDraggingEachPropToATidyPlace_SolvesAtTheLastRelease_ShowsTheDoorway_AndSavesTheUnlockOnce()
    {
        using var walk = new PanelHarness(new PreparedSave(PlacementRooms.Room));
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        PlacementRooms.PickGun(walk);
        var root = PlacementRooms.OpenAndTidy(walk, props: 5);
        // Five of the six props are in place, so the gun's id must still be the only unlock.
        Assert.Equal([PlacementRooms.GunId], unlocks);

        PlacementRooms.Tidy(walk, (D1Game)root.miniGame!);

        Assert.Equal([PlacementRooms.GunId, PlacementRooms.Id], unlocks);
        walk.Game.WaitUntil(() => !root.IsActive, "The toy box closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(PlacementRooms.Exit) is not null, "The doorway showing");
        Assert.Contains($"\"{PlacementRooms.Id}\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Fact]
    public void PropsLeftHalfWayAreThereOnReturn_AndTheBoxIsThenFinished()
    {
        using var walk = new PanelHarness(new PreparedSave(PlacementRooms.Room, [PlacementRooms.GunId], []));
        var root = PlacementRooms.OpenAndTidy(walk, props: 3);
        // Taken before the panel closes, to compare with the places after the room has been loaded
        // again.
        var halfWay = Places((D1Game)root.miniGame!);
        walk.TapAt(new System.Numerics.Vector3(7.5f, -4f, 0f));
        walk.Game.WaitUntil(() => !root.IsActive, "The toy box closing");
        walk.Game.TapPart("backBtn");
        walk.Game.WaitForScene("MenuScene", Tarn.Game.UI.Views.MenuView.Instance);
        walk.Game.TapPart("continueBtn");
        walk.WaitForRoom(PlacementRooms.Room);

        // The room was left and entered again, so the root and the game are looked up anew instead
        // of reusing the earlier references.
        root = walk.OpenPanel(PlacementRooms.Entry);
        var game = (D1Game)root.miniGame!;
        // Must be read before Tidy, which moves the remaining props.
        var restored = Places(game);
        PlacementRooms.Tidy(walk, game);

        Assert.Equal(halfWay, restored);
        Assert.Contains(PlacementRooms.SaveKey, walk.SavedText("MiniGameInput_Savedata"));
        Assert.True(Visitor.MiniGame.IsUnlock(PlacementRooms.Id));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>
    /// Rounds to three decimals so that tiny float differences from saving and loading do not fail
    /// the comparison.
    /// </summary>
    private static List<(float, float)> Places(D1Game game) =>
        game.items.Select(item => (MathF.Round(item.transform.localPosition.X, 3), MathF.Round(item.transform.localPosition.Y, 3))).ToList();
}
