namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>How long a frame waits for the content reads started before it; far beyond any local file.</summary>
    private static readonly TimeSpan ReadWaitLimit = TimeSpan.FromSeconds(10);

    partial void AttachResources()
    {
        if (Options.Content is { } content)
            Context.UseContent(content);
    }

    /// <summary>
    /// Holds the frame until the content reads started before it have arrived in the inbox, so a load
    /// hands its asset over in the next frame, as on an idle machine, and tests never race a busy one.
    /// </summary>
    partial void BeforeStepResources() => Context.WaitForContentReads(ReadWaitLimit);
}
