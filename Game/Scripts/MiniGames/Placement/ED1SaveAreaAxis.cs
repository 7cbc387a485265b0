namespace Tarn.Game.MiniGames;

/// <summary>Which axes of a rectangle stick out of the placement frame.</summary>
public enum ED1SaveAreaAxis
{
    None = 0,
    X = 1,
    Y = 2,
    Both = 3,
}
