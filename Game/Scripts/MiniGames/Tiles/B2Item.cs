using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A patch tile of <see cref="B2LeftDoorGame"/>: empty, white or red. A click shrinks it (at once from
/// empty, else over 0.2 s), advances the state, grows it back over 0.2 s and then posts the panel's event.
/// </summary>
public sealed class B2Item : LockedTile
{
    private const float StepTime = 0.2f;
    private static readonly Vector3 Pressed = new(0.9f, 0.9f, 1f);

    public enum EState
    {
        Empty = 1,
        White = 2,
        Red = 3,
    }

    public SpriteRenderer? whiteSp;
    public SpriteRenderer? redSp;

    [SerializeField]
    private EState _state = EState.Empty;

    private Action? _advance;

    public EState State => _state;

    protected override string ChangeEvent => B2LeftDoorGame.EventName.StateChange;

    /// <summary>The state after <paramref name="state"/>: the next number while it is a state, else <see cref="EState.Empty"/>.</summary>
    public static EState Next(EState state) => Enum.IsDefined(state + 1) ? state + 1 : EState.Empty;

    /// <summary>Shows <paramref name="state"/> at once and posts the panel's event.</summary>
    public void ChangeState(EState state)
    {
        _state = state;
        Refresh();
        PostChange();
    }

    protected override void PlayStep()
    {
        Tween.Sequence()
            .Append(transform.ScaleTo(Pressed, _state == EState.Empty ? 0f : StepTime))
            .AppendCallback(_advance ??= Advance)
            .Append(transform.ScaleTo(Vector3.One, StepTime))
            .AppendCallback(EndStep);
    }

    private void Advance()
    {
        _state = Next(_state);
        Refresh();
    }

    private void Refresh()
    {
        var white = _state == EState.White;
        var red = _state == EState.Red;
        if ((white && whiteSp is null) || (red && redSp is null) || !Enum.IsDefined(_state))
        {
            TileLooks.WarnMissing(this, _state);
            return;
        }

        whiteSp?.sceneObject.SetActive(white);
        redSp?.sceneObject.SetActive(red);
    }
}
