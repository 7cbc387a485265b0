/*
 * Plays every value panel in its own room, once straight through and once with a break at the main
 * menu. ValuePanel plans the moves from the panel's present input and ValueRooms carries them out
 * as taps and drags. The first test watches the unlock event, the closing and the save; the second
 * compares the input before and after the break through InputOf, then finishes the panel with a
 * fresh plan.
 */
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
        // Listening starts before the panel is opened, so an unlock that came too early would be
        // caught too.
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));

        var root = walk.OpenPanel(panel.Entry);
        var moves = panel.Plan(root.miniGame!);
        for (var i = 0; i < moves.Count; i++)
        {
            // Checked before each move, the last included, so the unlock can only come from the
            // final one.
            Assert.Empty(unlocks);
            ValueRooms.Make(walk, moves[i]);
        }

        Assert.Equal([panel.Id], unlocks);
        walk.Game.WaitUntil(() => !root.IsActive, "The panel closing after its unlock");
        // The planter's room shows its flower first, where the other rooms show the doorway.
        Assert.NotNull(SceneObject.Find(room == "Level_A1" ? "Flower" : ValuePanel.Exit));
        Assert.Null(SceneObject.Find(panel.Entry));
        // Six more seconds give a repeated unlock time to arrive before the list is compared
        // again.
        walk.Host.StepSeconds(6f);
        Assert.Contains($"\"{panel.Id}\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Equal([panel.Id], unlocks);
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void InputLeftHalfWayIsThereOnReturn_Unsolved_AndThePanelIsThenFinished(string room)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        using var walk = new PanelHarness(new PreparedSave(room));
        var root = ValueRooms.OpenAndSolve(walk, panel, inputs: 2);
        // Taken while the panel is still open, as OpenAndSolve leaves it after the two moves.
        var halfWay = InputOf(root.miniGame!);
        walk.Tap("Shade");
        walk.Host.StepSeconds(0.5f);

        walk.Game.TapPart("backBtn");
        walk.Game.WaitForScene("MenuScene", Tarn.Game.UI.Views.MenuView.Instance);
        walk.Game.TapPart("continueBtn");
        walk.WaitForRoom(room);
        root = walk.OpenPanel(panel.Entry);
        var restored = InputOf(root.miniGame!);
        // Planned from the restored input: a wheel already at its correct 7 gets (7 - 7) % 10 = 0
        // taps, so its move is not needed and Make does nothing.
        var remaining = panel.Plan(root.miniGame!);
        foreach (var move in remaining)
        {
            ValueRooms.Make(walk, move);
        }

        Assert.Equal(halfWay, restored);
        Assert.Contains(panel.SaveKey, walk.SavedText("MiniGameInput_Savedata"));
        // The moves keep the values they were planned with, so this still tells what was needed on
        // return, although the panel has been solved since.
        Assert.All(remaining.Take(2), move => Assert.False(move.IsNeeded, "A restored input had to be set again."));
        // Holds only if each item from the third on starts away from its correct value.
        Assert.All(remaining.Skip(2), move => Assert.True(move.IsNeeded));
        Assert.True(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>The panel's present input as its save content would hold it.</summary>
    private static string InputOf(Tarn.Game.Core.MiniGames.MiniGame game) => game switch
    {
        Tarn.Game.MiniGames.A1Game wheels => string.Join(",", wheels.items.Select(i => i.numberSelector!.Number)),
        Tarn.Game.MiniGames.GDoorGame dials => string.Join(",", dials.items.Select(i => i.clock!.CurrentIndex)),
        Tarn.Game.MiniGames.SnapSliderGame sliders => string.Join(",", sliders.items.Select(i => i.handle!.value)),
        _ => throw new ArgumentException(game.GetType().Name),
    };
}
