using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The row of symbol tiles on door "C" of "Level_C"; each tile checks the panel when its step ends.</summary>
public sealed class CDoorGame : EventTileGame<CDoorGame.ItemInfo>
{
    public override string SaveKey => "CDoorGame_Input";

    protected override string ChangeEvent => EventName.SymbolChange;

    /// <summary>The panel's local event.</summary>
    public static class EventName
    {
        public const string SymbolChange = "CDoorGame_SymbolChange";
    }

    [Serializable]
    public sealed class ItemInfo : ITileInfo
    {
        public CItem? item;
        public CItem.ESymbol correctSymbol = CItem.ESymbol.Symbol1;
        public CItem.ESymbol originSymbol = CItem.ESymbol.Symbol1;

        public int Value => (int)(item?.Symbol ?? 0);

        public bool IsCorrect => item?.Symbol == correctSymbol;

        public bool TryRestore(int value)
        {
            if (!Enum.IsDefined((CItem.ESymbol)value))
            {
                return false;
            }

            item?.ChangeSymbol((CItem.ESymbol)value);
            return true;
        }

        public void RestoreEmpty() => item?.ChangeSymbol(originSymbol);
    }
}
