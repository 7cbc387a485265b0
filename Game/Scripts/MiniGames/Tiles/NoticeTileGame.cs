namespace Tarn.Game.MiniGames.Tiles;

/// <summary>A tile panel that checks itself on each tile's <see cref="NoticeTile.OnValueChange"/>, from its start on.</summary>
public abstract class NoticeTileGame<TInfo> : TileGame<TInfo>
    where TInfo : class, INoticeTileInfo
{
    private Action? _check;

    protected override void Subscribe()
    {
        _check ??= CheckCanUnlock;
        foreach (var info in items)
        {
            if (info.Tile is { } tile)
            {
                tile.OnValueChange += _check;
            }
        }
    }
}
