namespace Engine;

/// <summary>
/// Raw numbers behind the shared generator. The generator maps them onto ranges itself, so a test
/// source that returns 0 or <see cref="uint.MaxValue"/> reaches exactly the ends of every range.
/// </summary>
public interface IRandomSource
{
    /// <summary>A uniformly distributed number over the whole unsigned 32-bit range.</summary>
    uint NextUInt32();
}
