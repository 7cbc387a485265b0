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
        Assert.Equal([PlacementRooms.GunId], unlocks);

        PlacementRooms.Tidy(walk, (D1Game)root.miniGame!);

        Assert.Equal([PlacementRooms.GunId, PlacementRooms.Id], unlocks);
        walk.Game.WaitUntil(() => !root.IsActive, "The toy box closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(PlacementRooms.Exit) is not null, "The doorway showing");
        Assert.Contains($"\"{PlacementRooms.Id}\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }
}
