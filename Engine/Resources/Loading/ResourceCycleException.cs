namespace Engine;

/// <summary>
/// A resource that, while it is made, asks for itself again: a template holding an instance of
/// itself, two templates naming each other, a settings asset naming itself. It passes through the
/// loads in between and is reported once, by the outermost load, with the chain of names.
/// </summary>
internal sealed class ResourceCycleException : Exception
{
    public ResourceCycleException(IReadOnlyList<string> chain)
        : base($"\"{chain[0]}\" holds an instance of itself: {string.Join(" -> ", chain)}")
    {
    }
}
