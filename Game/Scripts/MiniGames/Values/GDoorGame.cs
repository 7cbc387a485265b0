using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A row of eight-step dials, solved when every dial stands on its correct step. It listens for
/// <see cref="EventName.ValueChange"/> from its start, after the restore, so a restore (which posts
/// nothing) never solves it. The saved input is the dials' steps as a JSON array of numbers.
/// </summary>
public class GDoorGame : SavableMiniGame
{
    private const string Key = "GDoorGame_Input";

    public ItemInfo[] items = [];

    private EventHandle? _onValueChange;

    public override string SaveKey => Key;

    protected override bool CanUnlock()
    {
        foreach (var item in items)
        {
            if (item.clock is null || item.clock.CurrentIndex != item.correctValue)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        AddListener(EventName.ValueChange, _onValueChange = CheckCanUnlock);
    }

    protected override void OnLoadSaveData(string content)
    {
        var input = SavedInput.Read(content, SaveKey);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].clock?.Set(input.Number(i, 1, 8, items[i].originValue));
        }

        input.WarnWhenRepaired(this);
    }

    protected override string GetSaveContent()
    {
        var steps = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            steps[i] = items[i].clock?.CurrentIndex ?? items[i].originValue;
        }

        return JsonUtil.ToJson(steps);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onValueChange is not null)
        {
            RemoveListener(EventName.ValueChange, _onValueChange);
            _onValueChange = null;
        }
    }

    /// <summary>One dial with its correct and start steps (1..8).</summary>
    [Serializable]
    public class ItemInfo
    {
        public GDoorGameClock? clock;

        public int correctValue;

        public int originValue;
    }

    /// <summary>The panel's event on the panels' own event centre.</summary>
    public static class EventName
    {
        /// <summary>Posted by a dial when its turn ends.</summary>
        public const string ValueChange = "GDoorGame_ValueChange";
    }
}
