namespace Engine;

public sealed partial class ResourceStore
{
    /// <summary>Background reads whose bytes are not yet posted to the main thread.</summary>
    private int readsInFlight;

    /// <summary>
    /// Loads like <see cref="Load(string, Type)"/>, but the file is read off the main thread and the
    /// asset made and handed over in the inbox step of a later frame.
    /// </summary>
    public ResourceRequest LoadAsync(string name, Type type)
    {
        var request = new ResourceRequest();
        void FinishLater(object? asset) => context.PostToMainThread(() => request.Finish(asset));

        if (!ResourceName.Check(name))
            FinishLater(null);
        else if (FindRegistered(name, type) is { } own)
            FinishLater(own);
        else if (Find(name, type) is not { } found)
            FinishLater(null);
        else if (cache.Get(found.Name, found.Kind) is { } cached)
            FinishLater(type.IsInstanceOfType(cached) ? cached : null);
        else
        {
            ReadInBackground(found.File, bytes =>
            {
                var asset = bytes is null ? null : cache.Get(found.Name, found.Kind) ?? Create(found, bytes);
                request.Finish(type.IsInstanceOfType(asset) ? asset : null);
            });
        }
        return request;
    }

    /// <summary>
    /// Reads the content file with this resource name and extension off the main thread and hands
    /// its bytes (null when there is none or it cannot be read, which is logged) to
    /// <paramref name="received"/> in the inbox step of a later frame. The scene manager reads
    /// scene files this way.
    /// </summary>
    public void ReadFileInBackground(string name, string extension, Action<byte[]?> received)
    {
        var file = ResourceName.Check(name) ? Index.Find(name, extension) : null;
        if (file is null)
            context.PostToMainThread(() => received(null));
        else
            ReadInBackground(file, received);
    }

    /// <summary>Drops the cache's strong references now and completes in the next frame's inbox step.</summary>
    public UnloadAssetsOperation UnloadUnusedAssets()
    {
        var operation = new UnloadAssetsOperation();
        cache.ReleaseStrong();
        EventInvoker.Raise(UnusedAssetsUnloaded, "Unused-asset unload notice");
        context.PostToMainThread(operation.Finish);
        return operation;
    }

    /// <summary>
    /// Blocks until every background read started so far has posted its bytes to the main thread, or
    /// until <paramref name="limit"/> passed; true when none is left. The headless host calls it before
    /// each frame, so a read always arrives in the frame after it started, however busy the machine.
    /// </summary>
    internal bool WaitForReadsInFlight(TimeSpan limit)
    {
        if (Volatile.Read(ref readsInFlight) == 0)
            return true;
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        while (Volatile.Read(ref readsInFlight) > 0)
        {
            if (Environment.TickCount64 >= deadline)
                return false;
            Thread.Sleep(1);
        }
        return true;
    }

    private void ReadInBackground(ContentFile file, Action<byte[]?> received)
    {
        Interlocked.Increment(ref readsInFlight);
        Task.Run(() =>
        {
            try
            {
                var bytes = provider.ReadFile(file.Path);
                context.PostToMainThread(() => received(bytes));
            }
            catch (Exception exception)
            {
                // Reported on the main thread, where the log and the waiting request live.
                context.PostToMainThread(() =>
                {
                    ReportUnreadable(file, exception);
                    received(null);
                });
            }
            finally
            {
                Interlocked.Decrement(ref readsInFlight);
            }
        });
    }
}
