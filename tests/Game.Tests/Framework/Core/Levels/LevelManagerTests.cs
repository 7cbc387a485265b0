/*
 * Checks how BaseLevelManager remembers a scene for restarting, through a subclass that records
 * the load and menu hooks as text instead of loading anything.
 */
using Tarn.Framework.Core.Levels;

namespace Game.Tests.Framework.Core.Levels;

public class LevelManagerTests
{
    private readonly RecordingLevelManager manager = new();

    [Fact]
    public void RestartBeforeAnyLoadDoesNothing()
    {
        manager.RestartScene("q");

        Assert.Empty(manager.Calls);
    }

    [Fact]
    public void RestartLoadsTheSceneLastAskedForWithTheNewParameter()
    {
        manager.LoadScene("Level_A1", "p");
        manager.BackToMenu();
        // Going to the menu does not clear the remembered scene name, so only the parameter
        // changes from p to q.
        manager.RestartScene("q");

        Assert.Equal(["load Level_A1 p", "menu", "load Level_A1 q"], manager.Calls);
    }

    private sealed class RecordingLevelManager : BaseLevelManager
    {
        public List<string> Calls { get; } = new();

        protected override void OnLoadHandle(string sceneName, object? levelParam) => Calls.Add($"load {sceneName} {levelParam}");

        protected override void OnBackToMenu() => Calls.Add("menu");
    }
}
