/*
 * Pairs each FItem cell with its solved and starting states, so the base panel can save, restore
 * and check the cells as plain numbers.
 */
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The 4 x 4 toggle panel of "Level_F"; each cell checks the panel when its step ends.</summary>
public sealed class FGame : EventTileGame<FGame.ItemInfo>
{
    public override string SaveKey => "FGame_Input";

    protected override string ChangeEvent => EventName.StateChange;

    /// <summary>The panel's local event.</summary>
    public static class EventName
    {
        public const string StateChange = "FGame_StateChange";
    }

    [Serializable]
    public sealed class ItemInfo : ITileInfo
    {
        public FItem? item;
        public FItem.EState correctState = FItem.EState.UnSelected;
        public FItem.EState originState = FItem.EState.UnSelected;

        public int Value => (int)(item?.State ?? 0);

        /// <summary>
        /// With no item the comparison is null against a state, hence false, and the panel cannot
        /// be solved.
        /// </summary>
        public bool IsCorrect => item?.State == correctState;

        public bool TryRestore(int value)
        {
            // The cast accepts any int, so 2 is refused only here.
            if (!Enum.IsDefined((FItem.EState)value))
            {
                return false;
            }

            item?.ChangeState((FItem.EState)value);
            return true;
        }

        public void RestoreEmpty() => item?.ChangeState(originState);
    }
}
