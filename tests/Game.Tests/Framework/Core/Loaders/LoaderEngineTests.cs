/*
 * Checks LoaderEngine, whose loaders fetch UI templates and scenes through the engine over several
 * frames. A test asks the engine for a loader, watches it with ActionTrace, then steps the host
 * until the loader finishes. The trace lines show which events were raised and how often, while
 * the loader and the active scene show the result.
 */
using Engine;
using Game.Tests.Framework.Core.Actions;
using Tarn.Framework.Core.Loaders;

namespace Game.Tests.Framework.Core.Loaders;

[Collection("Engine")]
public class LoaderEngineTests : IDisposable
{
    private readonly LoaderContent content = new();
    private readonly ActionTrace trace = new();
    private readonly LoaderEngine engine = new();

    private HeadlessHost Host => content.Host;

    public void Dispose() => content.Dispose();

    [Fact]
    public void LoadUICompletesNoEarlierThanAFrameAfterStartWithTheTemplate()
    {
        var loader = (UILoader)engine.LoadUI("UI/MainView");
        trace.Watch(loader);
        Assert.False(loader.IsComplete);
        Assert.Null(loader.Asset);

        // One step is not enough: the trace must still be empty, and completion comes in a later
        // frame.
        Host.Step();
        Assert.Empty(trace.Lines);
        Assert.True(Host.StepUntil(() => loader.IsComplete));

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.Equal("MainView", loader.Asset!.name);
        // The loader hands over the shared template itself, not a copy.
        Assert.Same(Resources.Load<SceneObject>("UI/MainView"), loader.Asset);
        Assert.Equal(1f, loader.Progress);
    }

    /// <summary>
    /// A missing UI template counts as completion with a null asset, not as a failure, so callers
    /// have to check the asset.
    /// </summary>
    [Fact]
    public void APathWithNothingBehindItCompletesWithAnEmptyAsset()
    {
        var loader = trace.Watch((UILoader)engine.LoadUI("UI/NoSuchView"));

        Assert.True(Host.StepUntil(() => loader.IsComplete));

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.Null(loader.Asset);
    }

    /// <summary>
    /// The load itself completes. The type mismatch surfaces only when Asset is read, because that
    /// is where the cast fails.
    /// </summary>
    [Fact]
    public void SomethingOtherThanATemplateIsAnErrorToTheReader()
    {
        var loader = engine.LoadUI("Texts/readme");

        Assert.True(Host.StepUntil(() => loader.IsComplete));

        Assert.Throws<InvalidCastException>(() => loader.Asset);
    }

    [Fact]
    public void AStoppedUILoaderNeverCompletes()
    {
        var loader = trace.Watch((UILoader)engine.LoadUI("UI/MainView"));

        // Stopped before any frame has run, so neither an event nor an asset may follow in the
        // next five frames.
        loader.Stop();
        Host.StepFrames(5);

        Assert.Empty(trace.Lines);
        Assert.Null(loader.Asset);
    }

    [Fact]
    public void LoadSceneCompletesOnceTheSceneIsLoaded()
    {
        var loader = trace.Watch(engine.LoadScene("Level_A1", LoadSceneMode.Single));
        Assert.False(loader.IsComplete);

        Assert.True(Host.StepUntil(() => trace.Lines.Count > 0));

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.Equal("Level_A1", LoaderContent.ActiveScene);
        Assert.NotNull(SceneObject.Find("Ground"));
    }

    [Fact]
    public void AnUnknownSceneFailsWithAReason()
    {
        var loader = trace.Watch(engine.LoadScene("Level_Z9", LoadSceneMode.Single));

        // Waits for any trace line instead of IsComplete, because the expected ending here is a
        // failure.
        Assert.True(Host.StepUntil(() => trace.Lines.Count > 0));

        var line = Assert.Single(trace.Lines);
        Assert.StartsWith("FAIL:", line);
        Assert.Contains("Level_Z9", line);
        Assert.True(loader.IsFail);
    }

    /// <summary>
    /// A Single load replaces the current scene and its objects, as the missing "Menu" object shows
    /// at the end. The second load starts from inside a loaded scene and still has to report
    /// completion after that scene is gone.
    /// </summary>
    [Fact]
    public void TheLoaderSurvivesTheSceneItLoadsBecauseTheDriverIsKept()
    {
        var first = trace.Watch(engine.LoadScene("MenuScene", LoadSceneMode.Single), "menu");
        Assert.True(Host.StepUntil(() => first.IsComplete));

        var second = trace.Watch(engine.LoadScene("Level_A1", LoadSceneMode.Single), "level");
        Assert.True(Host.StepUntil(() => second.IsComplete));

        Assert.Equal(["menu COMPLETE", "level COMPLETE"], trace.Lines);
        Assert.Null(SceneObject.Find("Menu"));
    }
}
