namespace Engine;

/// <summary>
/// A fault in a content file (scene, template, settings asset): its message says what is wrong and
/// where, and the load that met it fails as a whole.
/// </summary>
internal sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }
}
