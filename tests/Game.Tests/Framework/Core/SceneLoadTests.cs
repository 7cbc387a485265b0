/*
 * Checks what a scene load keeps and what it replaces. The constructor offers three small scenes
 * from memory and registers a settings object; each test loads scenes by name and steps the host
 * before looking at the result. The driver, its callbacks and coroutines and the launcher must
 * carry on, while ordinary objects go and the scene camera has to be found anew.
 */
using System.Collections;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core;

public class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneLoadTests()
    {
        host.Context.UseContent(new MemoryContentProvider()
            .Add("Scenes/Next.scene.json", """[{"name": "Level object"}]""")
            .Add("Scenes/First.scene.json", CameraScene("First camera"))
            .Add("Scenes/Second.scene.json", CameraScene("Second camera")));
        Resources.Register("TarnSetting", new TarnSetting());
    }

    public void Dispose()
    {
        // Visitor is static, so what a launcher leaves in it would otherwise reach later tests.
        Visitor.GameCenter = null;
        host.Dispose();
    }

    private sealed class Launcher : BaseFrameWork;

    [Fact]
    public void TheDriverItsRoutinesAndTheLauncherSurviveASceneLoad()
    {
        var launcher = new SceneObject("launcher").AddComponent<Launcher>()!;
        var scenery = new SceneObject("scenery");
        var driver = Visitor.Driver!;
        var ticks = 0;
        var frames = 0;
        driver.AddFrameUpdate(() => frames++);
        driver.StartOneCoroutine(Count(() => ticks++));

        SceneManager.LoadScene("Next");
        host.StepFrames(3);
        // Counting from here leaves out the frames of the load itself, so the checks below demand
        // exactly one call per frame for the next two frames.
        var ticksAfterLoad = ticks;
        var framesAfterLoad = frames;
        host.StepFrames(2);

        Assert.False(EngineObject.IsAlive(scenery));
        Assert.NotNull(SceneObject.Find("Level object"));
        Assert.True(EngineObject.IsAlive(launcher));
        Assert.Same(driver, Visitor.Driver);
        Assert.Equal(ticksAfterLoad + 2, ticks);
        Assert.Equal(framesAfterLoad + 2, frames);
    }

    [Fact]
    public void TheSceneCameraIsLookedUpAgainAfterASceneLoadDestroyedIt()
    {
        // This early null must not be remembered, or the camera of the first scene would not be
        // found below.
        Assert.Null(Visitor.SceneCamera);

        SceneManager.LoadScene("First");
        host.Step();
        var first = Visitor.SceneCamera;
        Assert.Equal("First camera", first?.name);
        SceneManager.LoadScene("Second");
        host.Step();
        var second = Visitor.SceneCamera;

        Assert.Equal("Second camera", second?.name);
        Assert.False(EngineObject.IsAlive(first));
        Assert.Same(second, Visitor.SceneCamera);
    }

    private static string CameraScene(string cameraName) =>
        $$"""[{"name": "{{cameraName}}", "tag": "MainCamera", "components": [{"type": "Camera"}]}]""";

    private static IEnumerator Count(Action tick)
    {
        // The routine has no end of its own; it ticks once each time it is resumed and then waits
        // for the next frame.
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
