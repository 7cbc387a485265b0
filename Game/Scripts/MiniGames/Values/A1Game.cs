using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The combination lock of digit wheels: solved when every wheel shows its correct digit. It listens
/// for <see cref="EventName.OnValueChange"/> from its wake, so the restore of its wheels (each of which
/// posts a change) already runs the solve check; saved input holding the code unlocks at once.
/// </summary>
public class A1Game : SavableMiniGame
{
    private const string Key = "A1GamePassword_Input";

    public ItemInfo[] items = [];

    private EventHandle? _onValueChange;

    public override string SaveKey => Key;

    protected override bool CanUnlock()
    {
        foreach (var item in items)
        {
            if (item.numberSelector is null || item.numberSelector.Number != item.correctValue)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnLoadSaveData(string content)
    {
        var input = SavedInput.Read(content, SaveKey);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].numberSelector?.SetNumber(input.Number(i, 0, 9, items[i].originValue));
        }

        input.WarnWhenRepaired(this);
    }

    protected override string GetSaveContent()
    {
        var numbers = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            numbers[i] = items[i].numberSelector?.Number ?? items[i].originValue;
        }

        return JsonUtil.ToJson(numbers);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        AddListener(EventName.OnValueChange, _onValueChange = CheckCanUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onValueChange is not null)
        {
            RemoveListener(EventName.OnValueChange, _onValueChange);
            _onValueChange = null;
        }
    }

    /// <summary>One wheel with its correct and start digits.</summary>
    [Serializable]
    public class ItemInfo
    {
        public A1Number? numberSelector;

        public int correctValue;

        public int originValue;
    }

    /// <summary>The panel's event on the panels' own event centre.</summary>
    public static class EventName
    {
        /// <summary>Posted by a wheel's strip when its scroll (or a restore) ends.</summary>
        public const string OnValueChange = "OnValueChange";
    }
}
