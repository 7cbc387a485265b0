using Engine;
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

[Collection("Engine")]
public class LevelObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WakingSwitchesTheStandInOff()
    {
        var content = new MemoryContentProvider().Add("Level.prefab.json", """
            [{"name": "Level", "components": [{"type": "LevelObject", "fields": {"fakeObj": {"ref": "fake"}}}],
              "children": [{"name": "Fake", "id": "fake"}]}]
            """);
        host.Context.UseContent(content);

        var level = EngineObject.Instantiate(Resources.Load<SceneObject>("Level")!)!;

        Assert.False(level.transform.Find("Fake")!.sceneObject.activeSelf);
    }

    [Fact]
    public void WithoutAStandInWakingHasNoEffect()
    {
        var level = new SceneObject("Level").AddComponent<LevelObject>();

        Assert.NotNull(level);
        Assert.Empty(host.Log.Errors);
        Assert.Equal("", LevelObject.WaitingSceneName);
    }
}
