/*
 * Checks a component that unlocks the mini-game panel below it whenever it is enabled again, but
 * not the first time. A listener on the unlock event collects the ids, so a repeated unlock is
 * visible even though the unlocked state itself stays the same.
 */
using Engine;
using Game.Tests.Game.Core.MiniGames;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.Game.World.MiniGames;

public sealed class UnlockGameWhenEnableTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> heard = new();

    public UnlockGameWhenEnableTests()
    {
        game.OpenSave();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => heard.Add((string)id));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstEnableUnlocksNothing_EveryLaterOneUnlocksThePanelBelowAgain()
    {
        var root = new SceneObject("Entry");
        var unlocker = root.AddComponent<UnlockGameWhenEnable>()!;
        TestPanel.Make<TestPanel>("G4_game", parent: root).sceneObject.SetActive(true);
        game.Host.Step();
        Assert.Empty(heard);

        // Each pass is one later enable, so two passes must give two events for the same id.
        for (var i = 0; i < 2; i++)
        {
            unlocker.enabled = false;
            unlocker.enabled = true;
        }

        Assert.Equal(["G4_game", "G4_game"], heard);
        Assert.True(Visitor.MiniGame.IsUnlock("G4_game"));
    }

    [Fact]
    public void WithoutAPanelNothingIsUnlocked_AndAFailingUnlockIsLoggedAsAnError()
    {
        var bare = new SceneObject("Bare").AddComponent<UnlockGameWhenEnable>()!;
        // Switching off and on gets past the first enable, so the silence comes from the missing
        // panel.
        bare.enabled = false;
        bare.enabled = true;
        Assert.Empty(heard);

        var root = new SceneObject("Entry");
        var unlocker = root.AddComponent<UnlockGameWhenEnable>()!;
        TestPanel.Make<TestPanel>("G4_game", parent: root).sceneObject.SetActive(true);
        // Registered after the collecting listener, which therefore still hears the id. The
        // exception must end up in the log and not come out of the line that enables the
        // component.
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, _ => throw new InvalidOperationException("scene fault"));
        unlocker.enabled = false;
        unlocker.enabled = true;

        Assert.Single(game.Errors, line => line.Contains("scene fault", StringComparison.Ordinal));
        Assert.Equal(["G4_game"], heard);
    }
}
