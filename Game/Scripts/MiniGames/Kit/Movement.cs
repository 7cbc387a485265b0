namespace Tarn.Game.MiniGames;

/// <summary>The axes a kit piece may use: a drag's free axes, or the axis along which snap points are measured.</summary>
public enum Movement
{
    Horizontal = 0,
    Vertical = 1,
    Any = 2,
}
