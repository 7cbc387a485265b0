using System.Collections;

namespace Tarn.Framework.Core.Tools;

/// <summary>Seeded random values and random picks from lists.</summary>
public static partial class TarnTool
{
    /// <summary>
    /// A seed from the wall clock: its ticks' high word OR low word. Two calls within one tick give
    /// the same seed.
    /// </summary>
    public static int DefaultSeed
    {
        get
        {
            var ticks = Engine.Clock.Now.Ticks;
            return unchecked((int)((ticks >> 32) | ticks));
        }
    }

    /// <summary>The first draw in [min, max) of a generator made for this call from the seed (0: <see cref="DefaultSeed"/>); one seed, one value.</summary>
    public static int RandomRange(int min, int max, int seed = 0) => Generator(seed).Next(min, max);

    /// <summary>The first draw in [min, max) of a generator made for this call from the seed (0: <see cref="DefaultSeed"/>).</summary>
    public static float RandomRange(float min, float max, int seed = 0) => (max - min) * (float)Generator(seed).NextDouble() + min;

    /// <summary>A random element (seed 0: from the engine's shared generator, else from <see cref="RandomRange(int, int, int)"/>); the default for a missing or empty list.</summary>
    public static T? GetRandomValueFromList<T>(IList<T>? list, int seed = 0) =>
        list is null || list.Count == 0 ? default : list[RandomIndex(list.Count, seed)];

    /// <inheritdoc cref="GetRandomValueFromList{T}(IList{T}?, int)"/>
    public static T? GetRandomValueFromIList<T>(IList? list, int seed = 0) =>
        list is null || list.Count == 0 ? default : (T?)list[RandomIndex(list.Count, seed)];

    /// <summary>Up to <paramref name="count"/> elements drawn without repeats from the engine's shared generator.</summary>
    public static List<T> GetRandomValuesFromList<T>(IList<T> list, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        var left = new List<T>(list);
        var taken = new List<T>();
        while (left.Count > 0 && taken.Count < count)
        {
            var index = Engine.Random.Range(0, left.Count);
            taken.Add(left[index]);
            left.RemoveAt(index);
        }

        return taken;
    }

    /// <summary>The element at the index; the default when the index lies outside.</summary>
    public static T? GetValueFromArray<T>(IReadOnlyList<T>? items, int index) =>
        items is not null && index >= 0 && index < items.Count ? items[index] : default;

    private static System.Random Generator(int seed) => new(seed == 0 ? DefaultSeed : seed);

    private static int RandomIndex(int count, int seed) => seed == 0 ? Engine.Random.Range(0, count) : RandomRange(0, count, seed);
}
