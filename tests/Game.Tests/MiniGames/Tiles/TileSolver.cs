namespace Game.Tests.MiniGames.Tiles;

/// <summary>Solves a cycling tile by its own wrap function, as the game steps it.</summary>
public static class TileSolver
{
    /// <summary>How many clicks take a tile from <paramref name="from"/> to <paramref name="to"/>; fails when the cycle never gets there.</summary>
    public static int Clicks<T>(Func<T, T> next, T from, T to)
        where T : struct, Enum
    {
        var value = from;
        for (var clicks = 0; clicks <= Enum.GetValues<T>().Length; clicks++)
        {
            if (EqualityComparer<T>.Default.Equals(value, to))
            {
                return clicks;
            }

            value = next(value);
        }

        throw new InvalidOperationException($"{to} is not reached from {from} by clicks.");
    }

    /// <summary>The length of the cycle through <paramref name="start"/>: the clicks that bring the tile back.</summary>
    public static int CycleLength<T>(Func<T, T> next, T start)
        where T : struct, Enum
    {
        var value = next(start);
        var clicks = 1;
        while (!EqualityComparer<T>.Default.Equals(value, start))
        {
            Assert.True(clicks <= Enum.GetValues<T>().Length, $"{start} never comes back.");
            value = next(value);
            clicks++;
        }

        return clicks;
    }
}
