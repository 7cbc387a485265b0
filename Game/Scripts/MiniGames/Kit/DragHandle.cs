using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A <see cref="DragArea"/> whose position stands for a text value, the value of one of the snap
/// points of <see cref="handle"/>. While dragged, <see cref="value"/> follows the nearest point and
/// each change of it plays <see cref="audioId"/> once; the end (also one forced by disabling the
/// component) snaps the handle onto its nearest point and then raises <see cref="OnValueChange"/>.
/// <see cref="SetValue"/> snaps in silence.
/// </summary>
public class DragHandle : DragArea
{
    /// <summary>The snap points.</summary>
    public DragAdsorbHandle? handle;

    /// <summary>The current value: a snap point's value.</summary>
    public string value = string.Empty;

    /// <summary>Raised when a drag of the handle ends, after the snap; set by the puzzle that owns the handle.</summary>
    public Action? OnValueChange;

    /// <summary>The sound of each change of the nearest point during a drag; empty is silent.</summary>
    public string audioId = string.Empty;

    /// <summary>The value last announced during the running drag.</summary>
    protected string _tempValue = string.Empty;

    /// <summary>The value nearest to the current position.</summary>
    protected string _tempCurValue = string.Empty;

    /// <summary>Snaps onto the point of the value and takes it, with neither sound nor <see cref="OnValueChange"/>; a value that no point has changes nothing.</summary>
    public void SetValue(string val)
    {
        if (handle is null || !handle.AdsorbToValue(this, val))
        {
            return;
        }

        value = _tempValue = val;
    }

    protected override void OnDragBegin()
    {
        base.OnDragBegin();
        _tempValue = _tempCurValue = value;
    }

    protected override void OnDragMove()
    {
        base.OnDragMove();
        if (handle is null)
        {
            return;
        }

        _tempCurValue = handle.GetValue(this);
        if (_tempCurValue != _tempValue)
        {
            value = _tempValue = _tempCurValue;
            OnDraggingValueChanged();
        }
    }

    protected override void OnDragEnd()
    {
        base.OnDragEnd();
        handle?.OnDragComplete(this);
        OnValueChange?.Invoke();
    }

    /// <summary>Runs when the nearest point changes during a drag, after <see cref="value"/> took it: plays <see cref="audioId"/> once.</summary>
    protected virtual void OnDraggingValueChanged()
    {
        if (!string.IsNullOrEmpty(audioId))
        {
            Visitor.Audio?.Sound.Play(audioId);
        }
    }
}
