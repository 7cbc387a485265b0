/*
 * Lets the base panel save, restore and check G8Item dot tiles as numbers, and hands it each tile
 * to listen to.
 */
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The five dot tiles of "Level_G8"; the panel checks itself on every change of a tile.</summary>
public sealed class G8Game : NoticeTileGame<G8Game.ItemInfo>
{
    public override string SaveKey => "G8Game_Input";

    [Serializable]
    public sealed class ItemInfo : INoticeTileInfo
    {
        public G8Item? item;
        public G8Item.EState correctState = G8Item.EState.None;
        public G8Item.EState originState = G8Item.EState.None;

        public NoticeTile? Tile => item;

        /// <summary>
        /// A missing item saves as 0, the number of None.
        /// </summary>
        public int Value => (int)(item?.State ?? 0);

        public bool IsCorrect => item?.State == correctState;

        public bool TryRestore(int value)
        {
            if (!Enum.IsDefined((G8Item.EState)value))
            {
                return false;
            }

            // The fade gets zero length here, but a changed dot's scale still tweens over 0.2 s.
            item?.SetState((G8Item.EState)value, smoothFade: false);
            return true;
        }

        public void RestoreEmpty() => item?.SetState(originState, smoothFade: false);
    }
}
