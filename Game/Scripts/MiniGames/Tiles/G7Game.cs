using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The five moon tiles of "Level_G7"; the panel checks itself on every change of a tile.</summary>
public sealed class G7Game : NoticeTileGame<G7Game.ItemInfo>
{
    public override string SaveKey => "G7Game_Input";

    [Serializable]
    public sealed class ItemInfo : INoticeTileInfo
    {
        public G7Item? item;
        public G7Item.EState correctState = G7Item.EState.Top;

        public NoticeTile? Tile => item;

        public int Value => (int)(item?.State ?? 0);

        public bool IsCorrect => item?.State == correctState;

        public bool TryRestore(int value)
        {
            if (!Enum.IsDefined((G7Item.EState)value))
            {
                return false;
            }

            item?.SetState((G7Item.EState)value);
            return true;
        }

        /// <summary>The tile keeps the scene's state.</summary>
        public void RestoreEmpty()
        {
        }
    }
}
