namespace Tarn.Game.MiniGames.Tiles;

/// <summary>A tile that raises <see cref="OnValueChange"/> on every change of its value; its panel adds its solve check there.</summary>
public abstract class NoticeTile : ClickableGameItem
{
    /// <summary>Raised on every change of the tile's value, by a click, a setter or an edit.</summary>
    public Action? OnValueChange;

    protected void RaiseValueChange() => OnValueChange?.Invoke();
}
