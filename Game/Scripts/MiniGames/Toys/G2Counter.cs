namespace Tarn.Game.MiniGames;

/// <summary>A running count of the bubbles the player burst.</summary>
public sealed class G2Counter
{
    private int _count;

    public int Count => _count;

    public void CountOnce() => _count++;

    public void Reset() => _count = 0;
}
