using System.Numerics;

namespace Tarn.Game.MiniGames;

/// <summary>A rectangle tried out before a prop moves onto it.</summary>
public struct D1SaveAreaTemplate : ID1SaveArea
{
    public Vector3 Center { get; set; }

    public Vector2 SaveArea { get; set; }
}
