using System.Globalization;
using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.JsonModule;

namespace LumenEngine;

/// <summary>
/// List tools. Random indices come from the engine's shared generator, uniform over [0, count).
/// Element texts read as numbers with the invariant culture, as tables and save files write them.
/// </summary>
public static class ListEx
{
    /// <summary>Appends the element unless the list holds an equal one.</summary>
    public static void AddCE<T>(this List<T> list, T element)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!list.Contains(element))
        {
            list.Add(element);
        }
    }

    /// <summary>Shares what the weights leave of the maximum among the zero weights; nothing without a zero or a leftover.</summary>
    public static void AverageWeightList(float maxWeight, List<float> weights)
    {
        var leftover = maxWeight;
        var zeros = 0;
        foreach (var weight in weights)
        {
            leftover -= weight;
            zeros += weight == 0f ? 1 : 0;
        }

        if (leftover <= 0f || zeros == 0)
        {
            return;
        }

        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] == 0f)
            {
                weights[i] = leftover / zeros;
            }
        }
    }

    /// <summary><see cref="AddCE{T}"/> of each element of the other list, in order.</summary>
    public static void AddRangeCE<T>(this List<T> list, IEnumerable<T> other)
    {
        foreach (var element in other)
        {
            list.AddCE(element);
        }
    }

    /// <summary>Appends every element of the other list, converted to <typeparamref name="T"/>.</summary>
    public static void AddRange<T, S>(this List<T> list, IEnumerable<S> other) where S : T
    {
        foreach (var element in other)
        {
            list.Add(element);
        }
    }

    /// <summary>Swaps the two elements when both indices lie within the list.</summary>
    public static void Exchange<T>(this List<T> list, int first, int second)
    {
        if (first >= 0 && first < list.Count && second >= 0 && second < list.Count)
        {
            (list[first], list[second]) = (list[second], list[first]);
        }
    }

    /// <summary>Inserts the element at a random index before the last element (at 0 in an empty list).</summary>
    public static void InsertRandom<T>(this List<T> list, T element) =>
        list.Insert(list.Count == 0 ? 0 : Engine.Random.Range(0, list.Count), element);

    /// <summary>Swaps each element in turn with one at a random index; the list itself changes.</summary>
    public static List<T> RandomSortList<T>(this List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list.Exchange(i, Engine.Random.Range(0, list.Count));
        }

        return list;
    }

    /// <summary>A random element; the default for an empty list.</summary>
    public static T? GetRandom<T>(this List<T> list) => list.Count == 0 ? default : list[Engine.Random.Range(0, list.Count)];

    /// <summary>
    /// An element drawn by weight: a target in [0, max] against the running total of the weights.
    /// Elements without a weight share what the weights leave of the max. The default when the
    /// total never reaches the target.
    /// </summary>
    public static T? GetRandom<T>(this List<T> list, float maxWeight, float[] weights) =>
        list.Count switch
        {
            0 => default,
            1 => list[0],
            _ => PickByWeight(list, Engine.Random.Range(0f, maxWeight), maxWeight, weights),
        };

    /// <summary>Moves up to n random elements from the source to the end of the target.</summary>
    public static void RandomMoveTo<T>(int count, List<T> source, List<T> target)
    {
        for (var i = 0; i < count && source.Count > 0; i++)
        {
            var index = Engine.Random.Range(0, source.Count);
            target.Add(source[index]);
            source.RemoveAt(index);
        }
    }

    /// <summary>Up to n elements without repeats; the list itself stays as it is.</summary>
    public static List<T> GetRandoms<T>(this List<T> list, int count)
    {
        var picked = new List<T>();
        RandomMoveTo(count, new List<T>(list), picked);
        return picked;
    }

    /// <summary>The first element that, as <typeparamref name="S"/>, satisfies the predicate; the default when none does.</summary>
    public static S? Find<T, S>(this List<T> list, Predicate<S> match)
    {
        foreach (var element in list)
        {
            if (element is S candidate && match(candidate))
            {
                return candidate;
            }
        }

        return default;
    }

    /// <summary>The largest element by the type's default ordering.</summary>
    public static T Max<T>(this List<T> list)
    {
        var sorted = new List<T>(list);
        sorted.Sort();
        return sorted[^1];
    }

    /// <summary>At most a page of elements from page × size on; empty when none remain there.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The page index is negative.</exception>
    public static List<T> GetRow<T>(this List<T> list, int page, int pageSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        var start = (long)page * pageSize;
        if (pageSize <= 0 || start >= list.Count)
        {
            return new List<T>();
        }

        return list.GetRange((int)start, (int)Math.Min(pageSize, list.Count - start));
    }

    /// <summary>The pages 0, 1, 2, … up to the first empty one.</summary>
    public static List<List<T>> GetRows<T>(this List<T> list, int pageSize) => CollectPages(list, pageSize, GetRow);

    /// <summary>A page padded with new elements to the page size.</summary>
    public static List<T> GetPage<T>(this List<T> list, int page, int pageSize) where T : new()
    {
        var row = list.GetRow(page, pageSize);
        while (row.Count < pageSize)
        {
            row.Add(new T());
        }

        return row;
    }

    /// <summary>The padded pages up to the first page that holds none of the list's elements.</summary>
    public static List<List<T>> GetPages<T>(this List<T> list, int pageSize) where T : new() =>
        CollectPages(list, pageSize, static (items, page, size) => items.GetRow(page, size).Count == 0 ? [] : items.GetPage(page, size));

    /// <summary>L consecutive parts of count / L elements, the last also taking the remainder; none when L &lt; 1.</summary>
    public static List<List<T>> GetColumns<T>(this List<T> list, int parts)
    {
        var columns = new List<List<T>>();
        if (parts < 1)
        {
            return columns;
        }

        var size = list.Count / parts;
        for (var i = 0; i < parts; i++)
        {
            var count = i == parts - 1 ? list.Count - size * i : size;
            columns.Add(list.GetRange(size * i, count));
        }

        return columns;
    }

    /// <summary>The elements at start, start + step, … while below the count.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is below 1, which would never end.</exception>
    public static List<T> GetColumn<T>(this List<T> list, int step, int start)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        var column = new List<T>();
        for (var i = (long)start; i < list.Count; i += step)
        {
            column.Add(list[(int)i]);
        }

        return column;
    }

    /// <summary>The list cut into lines of the line length (defaults after the last element), transposed.</summary>
    public static T?[,] ToMatrixTransposed<T>(this List<T> list, int lineLength)
    {
        var rows = list.GetRows(lineLength);
        var matrix = new T?[rows.Count, Math.Max(lineLength, 0)];
        for (var i = 0; i < rows.Count; i++)
        {
            for (var j = 0; j < rows[i].Count; j++)
            {
                matrix[i, j] = rows[i][j];
            }
        }

        return MatrixEx.TransposedMatrix(matrix);
    }

    /// <summary>The elements' texts joined by the joint.</summary>
    public static string ToStringJoin<T>(this List<T> list, string joint) => string.Join(joint, list);

    /// <summary>The selected texts of the elements joined by the joint.</summary>
    public static string ToStringJoin<T>(this List<T> list, Func<T, string> text, string joint) => string.Join(joint, list.Select(text));

    /// <summary>Each element's text.</summary>
    public static List<string> ToStringList<T>(this List<T> list) => list.ConvertAll(element => element?.ToString() ?? string.Empty);

    /// <summary>Each element converted to <typeparamref name="P"/>.</summary>
    public static List<P> ToParentList<T, P>(this List<T> list) where T : P => list.ConvertAll(element => (P)element);

    /// <summary>"{" + the elements' texts joined by "," + "}".</summary>
    public static string GetLog<T>(this List<T> list) => "{" + string.Join(",", list) + "}";

    /// <summary>"{" + each element's JSON text in "[…]" ("null" for a missing one), joined by "," + "}".</summary>
    public static string GetJsonLog<T>(this List<T> list) =>
        "{" + string.Join(",", list.Select(element => "[" + (element is null ? "null" : JsonUtil.ToJson(element)) + "]")) + "}";

    /// <summary>The sum of the elements' texts as numbers; at the first that is none it logs "类型无法转换" and stops.</summary>
    public static float ListSum<T>(this List<T> list)
    {
        var sum = 0f;
        foreach (var element in list)
        {
            if (!TryNumber(element, out var value))
            {
                Log.Error("类型无法转换");
                return sum;
            }

            sum += value;
        }

        return sum;
    }

    /// <summary>The element's number over <see cref="ListSum{T}"/>; 0 when the sum is 0.</summary>
    public static float GetPersents<T>(this List<T> list, int index)
    {
        var value = float.Parse(list[index]?.ToString() ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture);
        var sum = list.ListSum();
        return sum == 0f ? 0f : value / sum;
    }

    /// <summary>The element's text as a decimal integer.</summary>
    public static int GetInt<T>(this List<T> list, int index) =>
        int.Parse(list[index]?.ToString() ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The weighted pick for a given target (the drawn part of <see cref="GetRandom{T}(List{T}, float, float[])"/>).</summary>
    internal static T? PickByWeight<T>(List<T> list, float target, float maxWeight, float[] weights)
    {
        var shares = new List<float>(weights);
        var missing = list.Count - weights.Length;
        if (missing > 0)
        {
            var share = (maxWeight - weights.Sum()) / missing;
            for (var i = 0; i < missing; i++)
            {
                shares.Add(share);
            }
        }

        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            total += shares[i];
            if (target <= total)
            {
                return list[i];
            }
        }

        return default;
    }

    private static List<List<T>> CollectPages<T>(List<T> list, int pageSize, Func<List<T>, int, int, List<T>> pageOf)
    {
        var pages = new List<List<T>>();
        for (var page = 0; ; page++)
        {
            var items = pageOf(list, page, pageSize);
            if (items.Count == 0)
            {
                return pages;
            }

            pages.Add(items);
        }
    }

    private static bool TryNumber<T>(T element, out float value) =>
        float.TryParse(element?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
