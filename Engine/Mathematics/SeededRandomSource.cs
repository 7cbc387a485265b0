namespace Engine;

/// <summary>
/// The default source: the .NET generator, whose seeded sequence is the same on every run and
/// every platform, so a seed given to <see cref="Random.InitState"/> replays the same values.
/// </summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly System.Random generator;

    /// <summary>A source seeded from the system, for runs that need no repeatability.</summary>
    public SeededRandomSource()
    {
        generator = new System.Random();
    }

    public SeededRandomSource(int seed)
    {
        generator = new System.Random(seed);
    }

    public uint NextUInt32() => (uint)generator.NextInt64(0, 1L << 32);
}
