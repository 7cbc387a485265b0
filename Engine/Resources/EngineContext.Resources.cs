namespace Engine;

public sealed partial class EngineContext
{
    private ResourceStore? resourceStore;

    /// <summary>
    /// This run's resources; made over the content folder beside the executable on first use unless
    /// the host chose other content with <see cref="UseContent"/>.
    /// </summary>
    public ResourceStore ResourceStore => resourceStore ??= new ResourceStore(this, FolderContentProvider.BesideExecutable());

    /// <summary>Waits for the background reads of this run's resources, if any were made; see <see cref="ResourceStore.WaitForReadsInFlight"/>.</summary>
    internal bool WaitForContentReads(TimeSpan limit) => resourceStore?.WaitForReadsInFlight(limit) ?? true;

    /// <summary>Replaces the content root (a folder or memory) and forgets everything loaded from the old one.</summary>
    public ResourceStore UseContent(IContentProvider provider)
    {
        resourceStore = new ResourceStore(this, provider);
        projectSettings = null;
        return resourceStore;
    }
}
