/*
 * Checks BetterList, a list over a public buffer whose growth, sharing and freed slots are visible
 * to callers. The tests therefore read buffer and size directly as well as the results of the
 * methods. Of builds the small string lists that several of them start from.
 */
using Tarn.Framework.Core.Collections;

namespace Game.Tests.Framework.Core.Collections;

public sealed class BetterListTests
{
    [Fact]
    public void TheBufferIsMadeAt32AndDoubles_ClearKeepsIt()
    {
        var list = new BetterList<int>();
        Assert.Null(list.buffer);

        var capacities = new List<int>();
        for (var i = 0; i < 65; i++)
        {
            list.Add(i);
            capacities.Add(list.buffer!.Length);
        }

        // Index n holds the capacity after n + 1 adds: the 33rd add doubles 32 to 64 and the 65th
        // doubles 64 to 128.
        Assert.Equal((32, 32, 64, 64, 128), (capacities[0], capacities[31], capacities[32], capacities[63], capacities[64]));
        var buffer = list.buffer;
        list.Clear();
        list.Add(7);
        Assert.Same(buffer, list.buffer);
        // Slot 1 still holds the 1 from the loop, because Clear resets the size and not the
        // contents.
        Assert.Equal((1, 7, 1), (list.size, list[0], list.buffer![1]));
    }

    [Theory]
    [InlineData(0, "x a b")]
    [InlineData(1, "a x b")]
    [InlineData(2, "a b x")]
    [InlineData(-1, "a b x")]
    [InlineData(9, "a b x")]
    public void InsertBeforeAnIndex_OutsideAppends(int index, string expected)
    {
        var list = Of("a", "b");

        list.Insert(index, "x");

        Assert.Equal(expected, string.Join(" ", list));
    }

    [Fact]
    public void RemovalsResetTheSlotsTheyFree()
    {
        var list = Of("a", "b", "c");

        Assert.True(list.Remove("b"));
        Assert.False(list.Remove("z"));
        // Removing "b" moves "c" down one slot and resets the last used slot to null, so the
        // buffer keeps no stale reference.
        Assert.Equal(new[] { "a", "c", null }, list.buffer![..3]);
        // An index past the end is ignored, so "c" is still there for Pop.
        list.RemoveAt(5);
        Assert.Equal("c", list.Pop());
        Assert.Equal((1, null), (list.size, list.buffer[1]));
        list.RemoveAt(0);
        Assert.Null(list.buffer[0]);
        // Pop on an empty list returns the default value instead of throwing.
        Assert.Null(list.Pop());
        Assert.Equal(-1, list.IndexOf("a"));
        Assert.False(new BetterList<string>().Contains("a"));
    }

    [Fact]
    public void ToArrayTrimsAndHandsOutTheBufferItself()
    {
        var list = Of("a", "b");

        var array = list.ToArray();

        // ToArray cuts the buffer of 32 down to the 2 used slots and returns it without copying,
        // so a write to the array changes the list.
        Assert.Same(list.buffer, array);
        Assert.Equal(new[] { "a", "b" }, array!);
        array![0] = "changed";
        Assert.Equal("changed", list[0]);
        Assert.Null(new BetterList<int>().ToArray());
        list.Release();
        Assert.Equal((null, 0), (list.buffer, list.size));
        Assert.Throws<IndexOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void SortMatchesAStableSortOnListsWithEqualKeys()
    {
        // The fixed seed makes each run sort the same data.
        var random = new System.Random(5);
        for (var round = 0; round < 50; round++)
        {
            // Up to 39 pairs share six keys, so ties are common. Order is not compared by the
            // sort, so any swap of equal keys shows up against OrderBy, which is stable.
            var pairs = Enumerable.Range(0, random.Next(0, 40)).Select(i => (Key: random.Next(0, 6), Order: i)).ToList();
            var list = new BetterList<(int Key, int Order)>();
            pairs.ForEach(list.Add);

            list.Sort((left, right) => left.Key.CompareTo(right.Key));

            Assert.Equal(pairs.OrderBy(p => p.Key), list);
        }
    }

    [Fact]
    public void TheWalkSeesChangesMadeDuringIt()
    {
        var list = Of("a", "b", "c");
        var seen = new List<string>();

        foreach (var item in list)
        {
            seen.Add(item);
            if (item == "a")
            {
                // Adding during the walk is allowed and "d" is still visited, whereas a List<T>
                // would throw here.
                list.Add("d");
            }
        }

        Assert.Equal(["a", "b", "c", "d"], seen);
        Assert.Throws<NotSupportedException>(() => list.GetEnumerator().Reset());
        Assert.Empty(new BetterList<string>());
    }

    private static BetterList<string> Of(params string[] items)
    {
        var list = new BetterList<string>();
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }
}
