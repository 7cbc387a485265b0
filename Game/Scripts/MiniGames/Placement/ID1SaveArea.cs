using System.Numerics;

namespace Tarn.Game.MiniGames;

/// <summary>A rectangle of the placement puzzle: its centre in the world and its size.</summary>
public interface ID1SaveArea
{
    Vector3 Center { get; }

    Vector2 SaveArea { get; }
}
