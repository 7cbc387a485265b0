namespace Engine;

public sealed partial class HeadlessHostOptions
{
    /// <summary>The content the host loads from; when null, the content folder beside the executable.</summary>
    public IContentProvider? Content { get; set; }
}
