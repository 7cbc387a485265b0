using Engine;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A tile whose click plays one step animation and takes no other click until it ends: a click on a
/// busy tile has played its sound and does nothing more. A step stops the tweens on the tile's
/// transform where they stand, and its end posts the panel's local event.
/// </summary>
public abstract class LockedTile : ClickableGameItem
{
    private bool _busy;
    private Action? _endStep;

    /// <summary>The local event posted by the setter and at the end of each step.</summary>
    protected abstract string ChangeEvent { get; }

    /// <summary>The callback that ends a step; the step's sequence appends it last.</summary>
    protected Action EndStep => _endStep ??= FinishStep;

    protected sealed override void OnClicked()
    {
        if (_busy)
        {
            return;
        }

        _busy = true;
        Tween.Kill(transform);
        PlayStep();
    }

    /// <summary>Starts the step's sequence, which ends with <see cref="EndStep"/>.</summary>
    protected abstract void PlayStep();

    protected void PostChange() => MiniGame.PostEvent(ChangeEvent);

    private void FinishStep()
    {
        _busy = false;
        PostChange();
    }
}
