namespace Engine;

public sealed partial class HeadlessHost
{
    partial void AttachResources()
    {
        if (Options.Content is { } content)
            Context.UseContent(content);
    }
}
