using Engine;
using Tarn.Game.MiniGames.Numbers;

namespace Game.Tests.MiniGames.Numbers;

/// <summary>
/// The room "Level_G6" as its tests and the road walk it: the number tiles on door "G6" opened on the
/// lock plate, their solution found by a search over 1 to 3 for every tile with the group rule, and
/// tapped in; the way on behind the door.
/// </summary>
public static class NumberRooms
{
    public const string Room = "Level_G6";

    public const string Entry = "Lock plate";

    public const string Exit = "Exit";

    /// <summary>Seconds after a tap that outlast a tile's punch.</summary>
    public const float TapSettle = 0.55f;

    public static void SolveG6(PanelHarness walk)
    {
        var root = walk.OpenPanel(Entry);
        var game = (G6DoorGame)root.miniGame!;
        TapIn(walk, game, Solutions(game).Single());
        walk.Game.WaitUntil(() => !root.IsActive, "The number panel closing after its unlock");
        walk.Tap(Exit);
    }

    /// <summary>The tiles of the panel, each once, in the order they first appear in its groups.</summary>
    public static IReadOnlyList<G6Item> Tiles(G6DoorGame game) => game.groups.SelectMany(group => group.ChildItems).Distinct().ToList();

    /// <summary>Every assignment of 1 to 3 to the tiles under which each group adds up to its target.</summary>
    public static IEnumerable<int[]> Solutions(G6DoorGame game)
    {
        var tiles = Tiles(game);
        var values = new int[tiles.Count];
        for (var combination = 0; combination < (int)Math.Pow(3, tiles.Count); combination++)
        {
            for (int i = 0, rest = combination; i < tiles.Count; i++, rest /= 3)
            {
                values[i] = rest % 3 + 1;
            }

            if (game.groups.All(group => group.ChildItems.Sum(tile => values[IndexOf(tiles, tile)]) == group.Number))
            {
                yield return (int[])values.Clone();
            }
        }
    }

    /// <summary>Taps each tile, in <see cref="Tiles"/> order, from its present number up to its value (the first <paramref name="count"/> tiles; all when null).</summary>
    public static void TapIn(PanelHarness walk, G6DoorGame game, int[] values, int? count = null)
    {
        var tiles = Tiles(game);
        for (var i = 0; i < (count ?? tiles.Count); i++)
        {
            while (tiles[i].Number != values[i])
            {
                walk.TapAt(tiles[i].transform.position);
                walk.Host.StepSeconds(TapSettle);
            }
        }
    }

    private static int IndexOf(IReadOnlyList<G6Item> tiles, G6Item tile)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (ReferenceEquals(tiles[i], tile))
            {
                return i;
            }
        }

        return -1;
    }
}
