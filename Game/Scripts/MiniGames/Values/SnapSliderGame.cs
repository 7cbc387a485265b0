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

    protected override bool CanUnlock() => SnapSliderInput.AllCorrect(items);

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

    protected override void OnLoadSaveData(string content) => SnapSliderInput.Restore(items, content, SaveKey, this);

    protected override string GetSaveContent() => SnapSliderInput.Content(items);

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
    public class ItemInfo : ISnapSliderItem
    {
        public DragHandle? handle;

        public string correctValue = string.Empty;

        public string originValue = string.Empty;

        DragHandle? ISnapSliderItem.Handle => handle;

        string ISnapSliderItem.CorrectValue => correctValue;

        string ISnapSliderItem.OriginValue => originValue;
    }
}
