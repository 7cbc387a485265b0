/*
 * Runs resource loading against the shipped content on a headless host, where loads move on only
 * as frames are stepped. The tests cover a loader started by hand, one obtained from the hub and
 * stopped, and the task-based call, which Await drives by stepping until the task ends.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Loaders;

namespace Game.Tests.Game.Core.Loaders;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly ShippedContentHost content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Icon/Prop/key", true)]
    [InlineData("Icon/Prop/nothing", false)]
    public void ALoaderCompletesOnceInALaterFrame_WithItsProgressAtOne_AndTheAssetWhenThereIsOne(string path, bool exists)
    {
        var events = new List<string>();
        var loader = new ResourceLoader(path);
        loader.AddListener<float>(EventName.PROGRESS, progress => events.Add("progress " + progress));
        loader.AddListener(EventName.COMPLETE, () => events.Add($"complete {loader.Progress} {loader.Asset is Texture2D}"));

        loader.Start();
        // Start must return before any event is posted, so listeners are called from a later
        // frame.
        Assert.Empty(events);
        Assert.Null(loader.Asset);
        Assert.True(content.Host.StepUntil(() => loader.IsFinished));
        // The extra frames give a wrongly repeated completion the chance to show up in the list.
        content.Host.StepFrames(3);

        Assert.Equal([$"complete 1 {exists}"], events.Where(e => e.StartsWith("complete", StringComparison.Ordinal)));
        // Completion must come last. The check before it proved there is one such entry, so
        // whatever precedes it has to be progress; having no progress events also passes.
        Assert.All(events.SkipLast(1), e => Assert.StartsWith("progress", e));
    }

    [Fact]
    public void AStoppedLoader_NeverCompletes()
    {
        var completed = 0;
        var loader = Visitor.Loader!.LoadResource("Icon/Prop/key");
        loader.AddListener(EventName.COMPLETE, () => completed++);

        loader.Stop();
        content.Host.StepFrames(10);

        Assert.Equal(0, completed);
        Assert.Null(loader.Asset);
    }

    [Fact]
    public async Task LoadResourceAsync_GivesTheAssetOfTheAskedKind_AndNullForAMissingOneOrAnotherKind()
    {
        var loader = Visitor.Loader!;

        var texture = await content.Await(loader.LoadResourceAsync<Texture2D>("Icon/Prop/key"));
        // The same path that just gave a texture gives null when asked for as a clip, rather than
        // throwing.
        var asClip = await content.Await(loader.LoadResourceAsync<AudioClip>("Icon/Prop/key"));
        var missing = await content.Await(loader.LoadResourceAsync<Texture2D>("Icon/Prop/nothing"));

        Assert.Equal((128, 128), (texture!.width, texture.height));
        Assert.Null(asClip);
        Assert.Null(missing);
    }
}
