namespace Engine;

/// <summary>
/// The engine's shared random generator (one per <see cref="EngineContext"/>), reached through the
/// <see cref="Random"/> facade.
/// </summary>
public sealed class RandomGenerator
{
    private const double UInt32Span = uint.MaxValue;

    /// <summary>Where the raw numbers come from; tests put a fixed source here.</summary>
    public IRandomSource Source { get; set; } = new SeededRandomSource();

    /// <summary>Restarts the generator on a seeded sequence.</summary>
    public void InitState(int seed) => Source = new SeededRandomSource(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(Source.NextUInt32() / UInt32Span);

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        // Multiply-and-shift maps the 32-bit number onto the span without the modulo's skew and
        // never reaches the span itself: uint.MaxValue lands on span - 1.
        var span = (ulong)((long)max - min);
        var offset = (long)((Source.NextUInt32() * span) >> 32);
        return (int)(min + offset);
    }

    /// <summary>A float between min and max, both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        if (t >= 1f)
        {
            return max;
        }

        // Clamped because min + (max - min) * t may round one step past an end.
        var result = min + (max - min) * t;
        return Math.Clamp(result, Math.Min(min, max), Math.Max(min, max));
    }
}
