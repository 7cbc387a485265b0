namespace Engine;

/// <summary>
/// An asynchronous resource load. It is never done inside the call that made it, not even for an
/// asset already loaded: it completes in the inbox step of a later frame. Routines can yield it and
/// tasks can await it.
/// </summary>
public sealed class ResourceRequest : AsyncOperationBase
{
    /// <summary>The loaded asset once done; null when missing, of another kind, or still loading.</summary>
    public object? asset { get; private set; }

    internal void Finish(object? loaded)
    {
        asset = loaded;
        Complete();
    }
}
