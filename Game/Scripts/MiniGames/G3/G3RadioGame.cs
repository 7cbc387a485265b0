using Engine;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The radio: snap sliders tuned to their correct frequencies while arrow displays spin. While a
/// slider is dragged, each change of its nearest value turns the displays, to their correct
/// directions once every value is right, otherwise to random ones. Each release schedules the solve
/// check 500 ms of game time later, cancelling the one pending. The sliders' values are saved as a
/// JSON array of texts.
/// </summary>
public class G3RadioGame : SavableMiniGame
{
    private const string Key = "G3RadioGame_Input";
    private const float TurnTime = 0.5f;
    private const int CheckDelayMilliseconds = 500;

    public ItemInfo[] items = [];

    public DisplayItemInfo[] displayItems = [];

    private CancellationTokenSource? _cts;
    private Action? _onValueChange;
    private Action? _onMoving;

    public override string SaveKey => Key;

    /// <summary>Whether every slider stands on its correct value.</summary>
    protected override bool CanUnlock() => SnapSliderInput.AllCorrect(items);

    protected override void OnInit()
    {
        base.OnInit();
        _onValueChange ??= OnHandleValueChange;
        _onMoving ??= OnHandleMoving;
        foreach (var item in items)
        {
            if (item.handle is not null)
            {
                item.handle.OnValueChange += _onValueChange;
                item.handle.OnDragMoving += _onMoving;
            }
        }

        RefreshState(0f);
    }

    /// <summary>Empty content starts every slider on its origin value; a damaged one is repaired slider by slider.</summary>
    protected override void OnLoadSaveData(string content) => SnapSliderInput.Restore(items, content, SaveKey, this);

    protected override string GetSaveContent() => SnapSliderInput.Content(items);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
        foreach (var item in items)
        {
            if (item.handle is not null)
            {
                item.handle.OnValueChange -= _onValueChange;
                item.handle.OnDragMoving -= _onMoving;
            }
        }
    }

    /// <summary>Turns every display: to its correct direction when the radio is tuned, else each to a random one.</summary>
    private void RefreshState(float duration)
    {
        var tuned = CanUnlock();
        foreach (var display in displayItems)
        {
            var direction = tuned
                ? display.correctDirection
                : (G3RadioDisplayItem.EDirection)Engine.Random.Range((int)G3RadioDisplayItem.EDirection.Left, (int)G3RadioDisplayItem.EDirection.Down + 1);
            display.item?.SetDirection(direction, duration);
        }
    }

    private void OnHandleMoving() => RefreshState(TurnTime);

    /// <summary>A release: the pending check is replaced by one 500 ms from now.</summary>
    private void OnHandleValueChange()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        OnHandleValueChangeAsync(_cts).Forget();
    }

    private async Task OnHandleValueChangeAsync(CancellationTokenSource cts)
    {
        RefreshState(TurnTime);
        try
        {
            await GameTask.DelayMilliseconds(CheckDelayMilliseconds, cts.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        CheckCanUnlock();
    }

    /// <summary>One slider with its correct value and its value on a first visit.</summary>
    [Serializable]
    public class ItemInfo : ISnapSliderItem
    {
        public G3DragHandle? handle;

        public string correctValue = string.Empty;

        public string originValue = string.Empty;

        DragHandle? ISnapSliderItem.Handle => handle;

        string ISnapSliderItem.CorrectValue => correctValue;

        string ISnapSliderItem.OriginValue => originValue;
    }

    /// <summary>One arrow display with the direction it shows once the radio is tuned.</summary>
    [Serializable]
    public class DisplayItemInfo
    {
        public G3RadioDisplayItem? item;

        public G3RadioDisplayItem.EDirection correctDirection = G3RadioDisplayItem.EDirection.Up;
    }
}
