using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Arrows;

/// <summary>
/// The arrows on door "G4": solved when every arrow points its correct way, checked when a turn
/// ends. The input is a JSON array of the arrows' direction numbers in panel order, such as [1,4,2].
/// A restore reads input that cannot be read as empty (every arrow takes its start direction) and
/// gives an arrow whose element is missing or not a direction its start direction, with one warning
/// naming the save key; it sets the arrows without events, and the check is subscribed after it, so
/// a restore never solves the panel.
/// </summary>
public class G4DoorGame : SavableMiniGame
{
    private const string DamagedInputWarning = "Saved arrow input could not be read whole; the arrows it lacks take their start directions: ";

    public ItemInfo[] items = [];

    private EventHandle? _onRotateComplete;

    public override string SaveKey => "G4DoorGame_Input";

    protected override bool CanUnlock()
    {
        foreach (var info in items)
        {
            if (info.item is null || info.item.direction != info.correctValue)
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
            values[i] = (int)(items[i].item?.direction ?? items[i].originValue);
        }

        return JsonUtil.ToJson(values);
    }

    protected override void OnLoadSaveData(string content)
    {
        if (content.Length == 0)
        {
            foreach (var info in items)
            {
                info.item?.SetDirection(info.originValue);
            }

            return;
        }

        var values = SavedInputReader.Read(content);
        var whole = values is not null;
        for (var i = 0; i < items.Length; i++)
        {
            var info = items[i];
            if (values is not null && i < values.Length && values[i] is long number && IsDirection(number))
            {
                info.item?.SetDirection((G4DoorGameItem.EDirection)number);
            }
            else
            {
                info.item?.SetDirection(info.originValue);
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
        AddListener(EventName.RotateComplete, _onRotateComplete ??= CheckCanUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onRotateComplete is not null)
        {
            RemoveListener(EventName.RotateComplete, _onRotateComplete);
        }
    }

    private static bool IsDirection(long number) =>
        number is >= (long)G4DoorGameItem.EDirection.Up and <= (long)G4DoorGameItem.EDirection.Left;

    /// <summary>An arrow with its correct direction and the one it starts from.</summary>
    [Serializable]
    public sealed class ItemInfo
    {
        public G4DoorGameItem? item;
        public G4DoorGameItem.EDirection correctValue = G4DoorGameItem.EDirection.Up;
        public G4DoorGameItem.EDirection originValue = G4DoorGameItem.EDirection.Up;
    }

    public static class EventName
    {
        public const string RotateComplete = "G4DoorGame_RotateComplete";
    }
}
