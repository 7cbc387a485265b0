using Engine;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A panel of tiles that each cycle through the values of an enumeration; solved when every tile of
/// <see cref="items"/> shows its correct value (no tiles is solved). The input is a JSON array of one
/// number per tile, in panel order, such as [1,3,2]. A restore reads saved input that cannot be read as
/// empty, and gives a tile whose element is missing or not a value of its enumeration its empty-content
/// value, with one warning naming the save key (<see cref="TileInput"/> reads it without logging). <see cref="Subscribe"/> runs after the restore, so a
/// restore never runs the solve check.
/// </summary>
public abstract class TileGame<TInfo> : SavableMiniGame
    where TInfo : class, ITileInfo
{
    private const string DamagedInputWarning = "Saved tile input could not be read whole; the tiles it lacks take their start values: ";

    /// <summary>The tiles with their values, in panel order.</summary>
    public TInfo[] items = [];

    protected override bool CanUnlock()
    {
        foreach (var info in items)
        {
            if (!info.IsCorrect)
            {
                return false;
            }
        }

        return true;
    }

    protected override string GetSaveContent()
    {
        var values = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            values[i] = items[i].Value;
        }

        return JsonUtil.ToJson(values);
    }

    protected override void OnLoadSaveData(string content)
    {
        if (content.Length == 0)
        {
            foreach (var info in items)
            {
                info.RestoreEmpty();
            }

            return;
        }

        var values = TileInput.Read(content);
        var whole = values is not null;
        for (var i = 0; i < items.Length; i++)
        {
            if (values is null || i >= values.Length || values[i] is not { } value || !items[i].TryRestore(value))
            {
                items[i].RestoreEmpty();
                whole = false;
            }
        }

        if (!whole)
        {
            Log.Warning(DamagedInputWarning + SaveKey, this);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        Subscribe();
    }

    /// <summary>Adds the solve check to the panel's change notices; runs once, after the restore.</summary>
    protected abstract void Subscribe();
}
