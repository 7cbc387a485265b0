/*
 * Checks the harness itself on a panel that needs no solving: hit tests and the panel's state are
 * recorded while it opens and closes, then asserted together at the end.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Levels;

namespace Game.Tests.MiniGames;

/// <summary>The panel harness on its own: a prepared save walked into "Level_A1", where the notice board opens its clue panel.</summary>
public sealed class PanelHarnessTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test boots its own game and Dispose
    /// ends it.
    /// </summary>
    private readonly PanelHarness harness = new(new PreparedSave("Level_A1", Unlocks: ["A1_flower"], Backpack: []));

    public void Dispose() => harness.Dispose();

    [Fact]
    public void ATapOnTheNoticeBoardOpensTheCluePanel_WhoseBackdropTakesEveryTapUntilATapOnItClosesIt()
    {
        Assert.Equal("Level_A1", LevelMapSaveData.Instance.CurrentLevel);
        var board = PanelHarness.CentreOf("Notice board");
        var firstBefore = PanelHarness.FirstHitAt(board)?.name;

        var panel = harness.OpenPanel("Notice board");
        var firstWhileOpen = PanelHarness.FirstHitAt(board)?.name;
        var shown = panel.IsActive;
        harness.Tap("Shade");
        // Read before any further time is stepped, so it catches the panel still active within its
        // hide delay; the 0.4 seconds after it outlast that delay.
        var justAfter = panel.IsActive;
        harness.Host.StepSeconds(0.4f);

        Assert.Equal(("Notice board", "Shade"), (firstBefore, firstWhileOpen));
        Assert.True(shown);
        Assert.True(justAfter, "The panel went before its hide delay.");
        Assert.False(panel.IsActive);
        Assert.True(Visitor.MiniGame.IsUnlock("A1_flower"));
        Assert.Contains("A1_flower", harness.SavedText("MiniGame_Savedata"));
        Assert.Empty(harness.Host.Log.Errors);
    }
}
