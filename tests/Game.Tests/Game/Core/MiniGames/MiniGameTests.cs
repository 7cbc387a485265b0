/*
 * Covers unlocking and locking mini games by id, the life of a panel, and the panels' own event
 * channel. Hub events, hooks and level loads can share one journal, so a test compares their order
 * as a single list, while a counter tells how often the save succeeded. Panels are made inactive
 * by TestPanel.Make, then activated and stepped so that they wake and start with their fields
 * already set.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.MiniGames;

namespace Game.Tests.Game.Core.MiniGames;

public sealed class MiniGameTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> journal = new();
    private int saves;

    public MiniGameTests()
    {
        game.OpenSave().OnSaveSuccessHandle += _ => saves++;
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => journal.Add("event unlock " + id));
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameLock, id => journal.Add("event lock " + id));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnUnlockIsSavedBeforeItsEvent_SoEveryListenerSeesItUnlockedAndInTheFile()
    {
        var seen = new List<string>();
        // The listener reads both the manager and the save file while the event is being posted,
        // which proves that the save came first and not merely before the test's end.
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id =>
            seen.Add($"{Visitor.MiniGame.IsUnlock((string)id)} {game.SavedText("MiniGame_Savedata")}"));

        Assert.True(Visitor.MiniGame.TryUnlock("A1_flower"));

        Assert.Equal(["True {\"A1_flower\":true}"], seen);
    }

    [Fact]
    public void TryingAnUnlockedIdAgainDoesNothing_UntilItIsLockedAgain()
    {
        Assert.True(Visitor.MiniGame.TryUnlock("A2_paper"));
        Assert.False(Visitor.MiniGame.TryUnlock("A2_paper"));
        Assert.Equal(1, saves);
        // An id that was never unlocked cannot be locked, so this adds neither an event nor a
        // save.
        Assert.False(Visitor.MiniGame.TryLock("A1_flower"));

        Assert.True(Visitor.MiniGame.TryLock("A2_paper"));
        Assert.False(Visitor.MiniGame.IsUnlock("A2_paper"));
        // Locking keeps the entry and stores false instead of removing the key.
        Assert.Equal("{\"A2_paper\":false}", game.SavedText("MiniGame_Savedata"));
        Assert.True(Visitor.MiniGame.TryUnlock("A2_paper"));

        Assert.Equal(["event unlock A2_paper", "event lock A2_paper", "event unlock A2_paper"], journal);
        // Unlock, lock and unlock again saved once each; the two refused calls saved nothing.
        Assert.Equal(3, saves);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnEmptyIdIsNeverUnlockedOrLocked(string? id)
    {
        Assert.False(Visitor.MiniGame.TryUnlock(id));
        Assert.False(Visitor.MiniGame.TryLock(id));
        Assert.False(Visitor.MiniGame.IsUnlock(id));
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData("None", new[] { "init", "event unlock A1_flower", "unlocked A1_flower" })]
    [InlineData("", new[] { "init", "event unlock A1_flower", "unlocked A1_flower" })]
    [InlineData("Level_A", new[] { "init", "event unlock A1_flower", "unlocked A1_flower", "load Level_A" })]
    public void ASolvedPanelUnlocks_RunsItsHook_ThenGoesBackToItsLevel_AndSolvingItAgainDoesNothing(string backToLevel, string[] expected)
    {
        // The level manager and the panel write to the same journal, which is what makes the order
        // of event, hook and level load comparable.
        Visitor.Level = new RecordingLevelManager(journal);
        var panel = TestPanel.Make<TestPanel>("A1_flower", backToLevel);
        panel.Journal = journal;
        panel.sceneObject.SetActive(true);
        game.Host.Step();

        panel.Solve();
        panel.Solve();
        // A direct Unlock after the two solves must also be ignored, so the expected list holds
        // one unlock and the save count stays at 1.
        panel.Unlock();

        Assert.Equal(expected, journal);
        Assert.Equal(1, saves);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("None", 1)]
    public void APanelWithoutAnIdIsReportedWhenItWakes_AndAnEmptyIdUnlocksNothing(string id, int unlocks)
    {
        var panel = TestPanel.Make<TestPanel>(id);
        panel.sceneObject.SetActive(true);

        panel.Solve();

        Assert.StartsWith("请设置正确的MiniGameID", Assert.Single(game.Errors));
        // The panel keeps its own default journal here, so this list holds hub events alone.
        Assert.Equal(unlocks, journal.Count);
    }

    [Fact]
    public void APanelLeavesOnEveryDisable()
    {
        var panel = TestPanel.Make<TestPanel>("A1_flower");
        panel.sceneObject.SetActive(true);
        game.Host.Step();

        panel.enabled = false;
        panel.enabled = true;
        // Destroying an enabled panel disables it too, which gives the second leave. Enabling it
        // again in between does not repeat the init.
        Engine.EngineObject.Destroy(panel.sceneObject);
        game.Host.Step();

        Assert.Equal(["init", "leave", "leave"], panel.Journal);
    }

    [Fact]
    public void ThePanelsEventsStayAmongThePanels()
    {
        var heard = new List<string>();
        MiniGame.AddListener<int>("Turned", turns => heard.Add("panel " + turns));
        Visitor.EventCenter.AddListener<int>("Turned", turns => heard.Add("hub " + turns));
        MiniGame.AddListener("Reset", () => heard.Add("reset"));

        MiniGame.PostEvent("Turned", 3);
        MiniGame.PostEvent("Reset");
        MiniGame.Remove("Turned");
        MiniGame.PostEvent("Turned", 4);

        Assert.Equal(["panel 3", "reset"], heard);
        // The hub has its own "Turned" listener, untouched by MiniGame.Remove, so it is taken off
        // separately.
        Visitor.EventCenter.RemoveEvent("Turned");
    }
}
