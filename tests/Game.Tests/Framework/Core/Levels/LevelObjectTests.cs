/*
 * Checks what LevelObject does on waking, with and without the object its fakeObj field refers to,
 * inside a headless host.
 */
using Engine;
using Tarn.Framework.Core.Levels;

namespace Game.Tests.Framework.Core.Levels;

[Collection("Engine")]
public class LevelObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WakingSwitchesTheStandInOff()
    {
        // The ref "fake" matches the child's id, not its name "Fake". Instantiating the template
        // wakes the component, which must switch that child off in the copy.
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
