using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The 3 x 3 patch panel on the left door of "Level_B2"; each tile checks the panel when its step ends.</summary>
public sealed class B2LeftDoorGame : EventTileGame<B2LeftDoorGame.ItemInfo>
{
    public override string SaveKey => "B2LeftDoorGame_Input";

    protected override string ChangeEvent => EventName.StateChange;

    /// <summary>The panel's local event.</summary>
    public static class EventName
    {
        public const string StateChange = "B2LeftDoorGame_StateChange";
    }

    [Serializable]
    public sealed class ItemInfo : ITileInfo
    {
        public B2Item? item;
        public B2Item.EState correctState = B2Item.EState.Empty;
        public B2Item.EState originState = B2Item.EState.Empty;

        public int Value => (int)(item?.State ?? 0);

        public bool IsCorrect => item?.State == correctState;

        public bool TryRestore(int value)
        {
            if (!Enum.IsDefined((B2Item.EState)value))
            {
                return false;
            }

            item?.ChangeState((B2Item.EState)value);
            return true;
        }

        public void RestoreEmpty() => item?.ChangeState(originState);
    }
}
