/*
 * Checks the frame timing of asynchronous loads, unloads and background reads. A request starts
 * unfinished and completes while the host steps, so each test starts the work, asserts that it is
 * pending, steps and then looks at the result. The shared host serves a text file and a real
 * encoded PNG; the slow-read test builds its own host around a provider that sleeps.
 */
namespace Engine.Tests;

public sealed class ResourceAsyncTests : IDisposable
{
    private readonly HeadlessHost host = ContentHost.Over(new MemoryContentProvider()
        .Add("Config/language.csv", "id,file\n")
        .Add("Icon/key.png", new Texture2D(2, 2).EncodeToPNG()));

    public void Dispose() => host.Dispose();

    [Fact]
    public void RequestIsDoneInALaterFrameWithTheSameObjectASyncLoadGives()
    {
        var request = Resources.LoadAsync<TextAsset>("Config/language");
        Assert.False(request.isDone);
        Assert.Null(request.asset);
        Assert.True(host.StepUntilRead(() => request.isDone));
        Assert.Equal(1f, request.progress);
        // The synchronous load comes after the request, so this shows that both ways share one
        // cached object.
        Assert.Same(Resources.Load<TextAsset>("Config/language"), request.asset);
    }

    [Fact]
    public void ASlowReadStillArrivesInTheFrameAfterItsStart_SoBusyMachinesStepAsIdleOnes()
    {
        using var slow = ContentHost.Over(new SlowContentProvider(new MemoryContentProvider()
            .Add("Config/language.csv", "id,file\n")));
        var request = Resources.LoadAsync<TextAsset>("Config/language");
        Assert.False(request.isDone);
        // The read sleeps for 300 ms, far longer than a frame, so this single step has to wait for
        // it. Merely polling would leave the request pending.
        slow.Step();
        Assert.True(request.isDone);
        Assert.NotNull(request.asset);
    }

    [Fact]
    public void AlreadyLoadedAssetIsStillHandedOverInTheNextFrame()
    {
        var loaded = Resources.Load<Sprite>("Icon/key");
        var request = Resources.LoadAsync<Sprite>("Icon/key");
        var completions = 0;
        // The handler is attached after the request was made. That works because completion is
        // held back to the next frame even for a cached asset.
        request.completed += _ => completions++;
        Assert.False(request.isDone);
        host.Step();
        Assert.True(request.isDone);
        Assert.Same(loaded, request.asset);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("Config/missing", 0)]
    [InlineData("Icon/key", 0)]
    [InlineData("../Config/language", 1)]
    public void MissingOtherKindOrRefusedGiveANullAssetLater(string name, int errors)
    {
        // A missing name and an image asked for as text are ordinary misses with no error; the
        // name that climbs out of the root logs one. All three complete later with a null asset.
        var request = Resources.LoadAsync<TextAsset>(name);
        Assert.False(request.isDone);
        Assert.True(host.StepUntilRead(() => request.isDone));
        Assert.Null(request.asset);
        Assert.Equal(errors, host.Log.Errors.Count());
    }

    [Fact]
    public async Task AwaitedRequestResumesWithItsAsset()
    {
        var request = Resources.LoadAsync("Icon/key");
        // The await runs on a pool thread, leaving this thread free to step the frames that
        // complete the request.
        var awaited = Task.Run(async () => await request);
        Assert.True(host.StepUntilRead(() => request.isDone));
        // The awaiting task resumes on the thread pool; let it finish there before this test awaits
        // it, or this method's continuation would queue behind the engine thread that no longer ticks.
        Assert.True(SpinWait.SpinUntil(() => awaited.IsCompleted, TimeSpan.FromSeconds(10)));
        await awaited;
        Assert.IsType<Texture2D>(request.asset);
    }

    [Fact]
    public void UnloadingIsDoneInTheNextFrameAndTellsTheDeviceLayers()
    {
        var told = 0;
        host.Context.ResourceStore.UnusedAssetsUnloaded += () => told++;
        var operation = Resources.UnloadUnusedAssets();
        // Listeners have run before the call returns, while the operation itself waits for the
        // next frame.
        Assert.Equal(1, told);
        Assert.False(operation.isDone);
        host.Step();
        Assert.True(operation.isDone);
    }

    [Fact]
    public void AnUnloadListenerThatThrowsIsLoggedAndTheOthersAndTheOperationStillFinish()
    {
        var told = 0;
        // The throwing listener is added first, so the second is reached only if the exception is
        // caught per listener.
        host.Context.ResourceStore.UnusedAssetsUnloaded += () => throw new InvalidOperationException("listener broke");
        host.Context.ResourceStore.UnusedAssetsUnloaded += () => told++;

        var operation = Resources.UnloadUnusedAssets();
        host.Step();

        Assert.Equal(1, told);
        Assert.True(operation.isDone);
        Assert.Contains(host.Log.Lines, line => line.Message.Contains("listener broke"));
    }

    [Fact]
    public void BackgroundFileReadDeliversBytesOnTheMainThread()
    {
        byte[]? received = null;
        var done = false;
        // The separate flag ends the wait even if null is delivered, so a failed read shows up in
        // the comparison below instead of as a timeout.
        host.Context.ResourceStore.ReadFileInBackground("Config/language", ".csv", bytes => (received, done) = (bytes, true));
        Assert.True(host.StepUntilRead(() => done));
        Assert.Equal("id,file\n"u8.ToArray(), received);
    }

    /// <summary>Content whose every read takes a while, as on a loaded machine.</summary>
    private sealed class SlowContentProvider(IContentProvider inner) : IContentProvider
    {
        public IEnumerable<string> EnumerateFiles() => inner.EnumerateFiles();

        public byte[] ReadFile(string relativePath)
        {
            Thread.Sleep(300);
            return inner.ReadFile(relativePath);
        }
    }
}
