using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;

namespace Game.Tests.Game.Core.Loaders;

/// <summary>A headless host over the shipped resources with a loader engine in the hub; dispose it at the end of each test.</summary>
public sealed class ShippedContentHost : IDisposable
{
    public ShippedContentHost()
    {
        Host.Context.UseContent(FolderContentProvider.BesideExecutable());
        Visitor.Loader = new LoaderEngine();
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>Steps frames until the task has ended and returns it.</summary>
    public T Await<T>(T task)
        where T : Task
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted), "The task did not end.");
        return task;
    }

    public void Dispose()
    {
        Visitor.Loader = null;
        Host.Dispose();
    }
}
