using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The six colour tiles on door "G5" of "Level_G5"; the panel checks itself on every change of a tile.</summary>
public sealed class G5DoorGame : NoticeTileGame<G5DoorGame.ItemInfo>
{
    public override string SaveKey => "G5DoorGame_Input";

    [Serializable]
    public sealed class ItemInfo : INoticeTileInfo
    {
        public G5Item? item;
        public G5Item.EColor correctColor = G5Item.EColor.None;

        public NoticeTile? Tile => item;

        public int Value => (int)(item?.ColorType ?? 0);

        public bool IsCorrect => item?.ColorType == correctColor;

        public bool TryRestore(int value)
        {
            if (!Enum.IsDefined((G5Item.EColor)value))
            {
                return false;
            }

            item?.SetColor((G5Item.EColor)value, smoothColor: false);
            return true;
        }

        /// <summary>The tile keeps the scene's colour.</summary>
        public void RestoreEmpty()
        {
        }
    }
}
