namespace Tarn.Game.MiniGames.Tiles;

/// <summary>An entry of a panel whose tiles raise their own change notice.</summary>
public interface INoticeTileInfo : ITileInfo
{
    NoticeTile? Tile { get; }
}
