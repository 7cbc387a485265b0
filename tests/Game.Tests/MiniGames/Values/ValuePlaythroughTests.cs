using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Game.Tests.MiniGames.Values;

/// <summary>Each value panel played headless in its room through the harness: opened by its entry, solved by taps and drags, its exit shown.</summary>
public sealed class ValuePlaythroughTests
{
    public static TheoryData<string> Rooms => new(ValuePanel.All.Select(panel => panel.Room));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ThePanelSolvedByTheSolversMovesUnlocksOnce_Closes_ShowsTheExit_AndIsSaved(string room)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        using var walk = new PanelHarness(new PreparedSave(room));
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));

        var root = walk.OpenPanel(panel.Entry);
        var moves = panel.Plan(root.miniGame!);
        for (var i = 0; i < moves.Count; i++)
        {
            Assert.Empty(unlocks);
            ValueRooms.Make(walk, moves[i]);
        }

        Assert.Equal([panel.Id], unlocks);
        walk.Game.WaitUntil(() => !root.IsActive, "The panel closing after its unlock");
        Assert.NotNull(SceneObject.Find(room == "Level_A1" ? "Flower" : ValuePanel.Exit));
        Assert.Null(SceneObject.Find(panel.Entry));
        walk.Host.StepSeconds(6f);
        Assert.Contains($"\"{panel.Id}\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Equal([panel.Id], unlocks);
        Assert.Empty(walk.Host.Log.Errors);
    }
}
