namespace Engine;

public sealed partial class ResourceStore
{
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

    private void ReadInBackground(ContentFile file, Action<byte[]?> received) =>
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
        });
}
