using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A toggle cell of <see cref="FGame"/>. Selecting shows the mark at once, pops the cell from 1.3 back
/// to full size over 0.3 s and fades the mark in over 0.2 s; deselecting shrinks the cell to 0.8 while
/// the mark fades out (0.2 s), then hides the mark, and the cell stays at 0.8 until selected again.
/// Either step ends by posting the panel's event.
/// </summary>
public sealed class FItem : LockedTile
{
    private const float FadeTime = 0.2f;
    private const float PopTime = 0.3f;
    private static readonly Vector3 Popped = new(1.3f, 1.3f, 1f);
    private static readonly Vector3 Shrunk = new(0.8f, 0.8f, 1f);

    public enum EState
    {
        Selected = 0,
        UnSelected = 1,
    }

    /// <summary>The sprite of the selected look.</summary>
    public SpriteRenderer? selectedSp;

    [SerializeField]
    private EState _state = EState.UnSelected;

    private Action? _deselect;

    public EState State => _state;

    protected override string ChangeEvent => FGame.EventName.StateChange;

    /// <summary>The state after <paramref name="state"/>: the next number while it is a state, else <see cref="EState.Selected"/>.</summary>
    public static EState Next(EState state) => Enum.IsDefined(state + 1) ? state + 1 : EState.Selected;

    /// <summary>Shows <paramref name="state"/> at once and posts the panel's event.</summary>
    public void ChangeState(EState state)
    {
        _state = state;
        Refresh();
        PostChange();
    }

    protected override void PlayStep()
    {
        Tween.Kill(selectedSp);
        if (_state == EState.Selected)
        {
            var shrink = Tween.Sequence().Append(transform.ScaleTo(Shrunk, FadeTime));
            if (selectedSp is not null)
            {
                shrink.Join(selectedSp.FadeTo(0f, FadeTime));
            }

            shrink.AppendCallback(_deselect ??= Deselect).AppendCallback(EndStep);
            return;
        }

        _state = Next(_state);
        Refresh();
        transform.localScale = Popped;
        var pop = Tween.Sequence().Append(transform.ScaleTo(Vector3.One, PopTime));
        if (selectedSp is not null)
        {
            pop.Join(selectedSp.FadeTo(1f, FadeTime));
        }

        pop.AppendCallback(EndStep);
    }

    private void Deselect()
    {
        _state = Next(_state);
        Refresh();
    }

    private void Refresh()
    {
        if (selectedSp is null || !Enum.IsDefined(_state))
        {
            TileLooks.WarnMissing(this, _state);
            return;
        }

        selectedSp.sceneObject.SetActive(_state == EState.Selected);
    }
}
