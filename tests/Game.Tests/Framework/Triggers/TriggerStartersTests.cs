/*
 * Checks that the starter components turn on their listed triggers when a scene loads. Each case
 * sets Visitor.IsReady, loads a scene, steps one frame and looks for the object that the trigger
 * shows. The flag has to be set before loading, because TriggerOnAwake depends on it at wake time,
 * while TriggerOnStart works without it.
 */
using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Triggers;

/// <summary>The components that turn triggers on as their scene starts: on wake once the launcher is up, and on start.</summary>
public sealed class TriggerStartersTests : IDisposable
{
    /// <summary>
    /// STARTER is replaced by a component type name, which gives two scenes that differ only in
    /// their starter. The null entry comes first, so Show is reached only if an empty slot is
    /// skipped.
    /// </summary>
    private const string Scene = """
        [
          {"name": "Mark", "active": false},
          {"name": "Show", "components": [{"type": "ActiveTrigger", "fields": {"target": {"ref": "Mark"}}}]},
          {"name": "Starter", "components": [{"type": "STARTER", "fields": {"triggers": [null, {"ref": "Show"}]}}]}
        ]
        """;

    private readonly HeadlessHost host;

    public TriggerStartersTests()
    {
        var content = new MemoryContentProvider()
            .Add("Scenes/OnAwake.scene.json", Scene.Replace("STARTER", "TriggerOnAwake"))
            .Add("Scenes/OnStart.scene.json", Scene.Replace("STARTER", "TriggerOnStart"));
        host = new HeadlessHost(new HeadlessHostOptions { Content = content });
    }

    public void Dispose()
    {
        // The flag is static, so it is cleared to keep it from reaching later tests.
        Visitor.IsReady = false;
        host.Dispose();
    }

    [Theory]
    [InlineData("OnAwake", false, false)]
    [InlineData("OnAwake", true, true)]
    [InlineData("OnStart", false, true)]
    public void TheStarterTurnsItsTriggersOnWhenItsSceneStarts(string scene, bool launcherAwake, bool shown)
    {
        Visitor.IsReady = launcherAwake;

        SceneManager.LoadScene(scene);
        host.Step();

        // Find returns only active objects, so null means that Mark is still hidden.
        Assert.Equal(shown, SceneObject.Find("Mark") is not null);
        Assert.Empty(host.Log.Errors);
    }
}
