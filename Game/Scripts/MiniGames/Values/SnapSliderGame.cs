using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A row of snap sliders, solved when every handle's value is exactly its correct text. The solve
/// check runs at the end of each drag, through the handles' <see cref="DragHandle.OnValueChange"/>,
/// which the panel takes over after its restore (the handles are set in silence, so a restore never
/// solves it). The saved input is the handles' values as a JSON array of texts.
/// </summary>
public abstract class SnapSliderGame : SavableMiniGame
{
    public ItemInfo[] items = [];

    private Action? _onValueChange;

    protected override bool CanUnlock()
    {
        foreach (var item in items)
        {
            if (item.handle is null || item.handle.value != item.correctValue)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _onValueChange ??= CheckCanUnlock;
        foreach (var item in items)
        {
            if (item.handle is not null)
            {
                item.handle.OnValueChange += _onValueChange;
            }
        }
    }

    protected override void OnLoadSaveData(string content)
    {
        var input = SavedInput.Read(content, SaveKey);
        for (var i = 0; i < items.Length; i++)
        {
            var handle = items[i].handle;
            handle?.SetValue(input.Text(i, handle.handle, items[i].originValue));
        }

        input.WarnWhenRepaired(this);
    }

    protected override string GetSaveContent()
    {
        var values = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            values[i] = items[i].handle?.value ?? items[i].originValue;
        }

        return JsonUtil.ToJson(values);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onValueChange is null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item.handle is not null)
            {
                item.handle.OnValueChange -= _onValueChange;
            }
        }
    }

    /// <summary>One slider with its correct and start values, each a value of one of its snap points.</summary>
    [Serializable]
    public class ItemInfo
    {
        public DragHandle? handle;

        public string correctValue = string.Empty;

        public string originValue = string.Empty;
    }
}
