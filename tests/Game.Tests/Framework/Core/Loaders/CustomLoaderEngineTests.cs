/*
 * Checks CustomLoaderEngine, which builds loaders around functions supplied by the caller: one
 * returns a UI template, the other runs before a scene is loaded. Each test passes in small
 * lambdas, steps the host's frames or seconds, and reads the outcome from the loader and from the
 * lines ActionTrace gathers. LoaderContent owns the host and supplies the scenes.
 */
using Engine;
using Game.Tests.Framework.Core.Actions;
using Tarn.Framework.Core.Loaders;

namespace Game.Tests.Framework.Core.Loaders;

[Collection("Engine")]
public class CustomLoaderEngineTests : IDisposable
{
    private readonly LoaderContent content = new();
    private readonly ActionTrace trace = new();

    private HeadlessHost Host => content.Host;

    public void Dispose() => content.Dispose();

    [Fact]
    public void AFinishedTaskCompletesTheUILoaderBeforeTheFactoryReturns()
    {
        var template = new SceneObject("Made by hand");
        var engine = new CustomLoaderEngine(path => Task.FromResult<SceneObject?>(path == "UI/Hand" ? template : null), _ => Task.CompletedTask);

        var loader = (CustomUILoader)engine.LoadUI("UI/Hand");

        // No frame has been stepped: an already finished task must complete the loader inside
        // LoadUI.
        Assert.True(loader.IsComplete);
        Assert.Same(template, loader.Asset);
        Assert.Equal("UI/Hand", loader.Path);
    }

    /// <summary>
    /// Three ways to fail: a task that is already faulted, an exception thrown before any task
    /// exists, and one thrown a frame later. The loader must report them alike.
    /// </summary>
    public static TheoryData<Func<string, Task<SceneObject?>>> FailingTemplateLoads => new()
    {
        _ => Task.FromException<SceneObject?>(new IOException("bundle missing")),
        _ => throw new IOException("bundle missing"),
        async _ =>
        {
            await GameTask.NextFrame();
            throw new IOException("bundle missing");
        },
    };

    [Theory]
    [MemberData(nameof(FailingTemplateLoads))]
    public void AFailingTemplateLoadFailsTheLoaderWithItsMessage(Func<string, Task<SceneObject?>> load)
    {
        var loader = trace.Watch(new CustomUILoader("UI/Hand", load));

        loader.Start();
        // Three frames leave room for the case that fails only after the next frame.
        Host.StepFrames(3);

        Assert.Equal(["FAIL:bundle missing"], trace.Lines);
        Assert.Null(loader.Asset);
        // The failure travels through the loader's own event and is not logged as an error as
        // well.
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void TheSceneLoadStartsOnlyAfterTheCallersFunctionEnded()
    {
        var prepared = false;
        var engine = new CustomLoaderEngine(_ => Task.FromResult<SceneObject?>(null), async _ =>
        {
            await GameTask.Delay(2);
            prepared = true;
        });

        var loader = trace.Watch(engine.LoadScene("Level_A1", LoadSceneMode.Single));
        // The function takes 2 seconds, so at 1.9 it is still running and the scene must not be
        // active yet.
        Host.StepSeconds(1.9f);
        Assert.NotEqual("Level_A1", LoaderContent.ActiveScene);

        Assert.True(Host.StepUntil(() => loader.IsComplete));
        Assert.True(prepared);
        Assert.Equal("Level_A1", LoaderContent.ActiveScene);
        Assert.Equal(["COMPLETE"], trace.Lines);
    }

    [Fact]
    public void AFailingSceneFunctionFailsTheLoaderAndLoadsNothing()
    {
        var engine = new CustomLoaderEngine(_ => Task.FromResult<SceneObject?>(null), async _ =>
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("no network");
        });

        var loader = trace.Watch(engine.LoadScene("Level_A1", LoadSceneMode.Single));
        Host.StepFrames(5);

        Assert.Equal(["FAIL:no network"], trace.Lines);
        Assert.NotEqual("Level_A1", LoaderContent.ActiveScene);
        Assert.True(loader.IsFail);
    }

    [Fact]
    public void AStoppedCustomSceneLoaderLoadsNoScene()
    {
        // The function would end after 0.5 seconds, within the 1 second stepped below, so only the
        // stop can keep the scene from loading.
        var engine = new CustomLoaderEngine(_ => Task.FromResult<SceneObject?>(null), _ => GameTask.Delay(0.5f));

        var loader = trace.Watch(engine.LoadScene("Level_A1", LoadSceneMode.Single));
        loader.Stop();
        Host.StepSeconds(1);

        Assert.Empty(trace.Lines);
        Assert.NotEqual("Level_A1", LoaderContent.ActiveScene);
    }
}
