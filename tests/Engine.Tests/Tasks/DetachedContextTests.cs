namespace Engine.Tests.Tasks;

/// <summary>
/// Continuations captured on the engine thread must not wait forever once the host is gone: test
/// runners post their own continuations through whatever context the test thread last had.
/// </summary>
public sealed class DetachedContextTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorkPostedToAFinishedHostsContextStillRuns(bool postedBeforeDispose)
    {
        var previous = SynchronizationContext.Current;
        var host = new HeadlessHost();
        host.Step();
        var engineThreadContext = host.Context.SynchronizationContext;
        using var ran = new ManualResetEventSlim();

        if (postedBeforeDispose)
            engineThreadContext.Post(_ => ran.Set(), null);
        host.Dispose();
        if (!postedBeforeDispose)
            engineThreadContext.Post(_ => ran.Set(), null);

        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)), "The continuation was stranded.");
        Assert.Same(previous, SynchronizationContext.Current);
    }
}
