using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A tile of three dots (top, middle, bottom) of <see cref="G8Game"/>, whose state is the pattern of
/// dots shown. A click advances the state, raises <see cref="NoticeTile.OnValueChange"/> and animates
/// the dots that change: a dot turning on grows from nothing, one turning off shrinks to half, each
/// over 0.2 s; a dot already where it should be is left alone.
/// </summary>
public sealed class G8Item : NoticeTile
{
    private const float DotTime = 0.2f;
    private const float Near = 0.0001f;
    private const float OffScale = 0.5f;

    public enum EState
    {
        None = 0,
        Top_One = 1,
        Mid_One = 2,
        Bot_One = 3,
        Top_Two = 4,
        Bot_Two = 5,
        TopAndBot_Two = 6,
        All = 7,
    }

    /// <summary>The sprite renderers of the top, middle and bottom dot.</summary>
    public SpriteRenderer? point1;
    public SpriteRenderer? point2;
    public SpriteRenderer? point3;

    [SerializeField]
    private EState _state = EState.None;

    public EState State => _state;

    /// <summary>The state after <paramref name="state"/>: the next number while it is a state, else <see cref="EState.None"/>.</summary>
    public static EState Next(EState state) => Enum.IsDefined(state + 1) ? state + 1 : EState.None;

    /// <summary>Which dots a state shows, top, middle and bottom; all off for a number that is no state.</summary>
    public static (bool Top, bool Middle, bool Bottom) DotsOf(EState state) => state switch
    {
        EState.Top_One => (true, false, false),
        EState.Mid_One => (false, true, false),
        EState.Bot_One => (false, false, true),
        EState.Top_Two => (true, true, false),
        EState.Bot_Two => (false, true, true),
        EState.TopAndBot_Two => (true, false, true),
        EState.All => (true, true, true),
        _ => (false, false, false),
    };

    /// <summary>Sets the state, raises the change notice and refreshes the dots, fading them when <paramref name="smoothFade"/>.</summary>
    public void SetState(EState val, bool smoothFade)
    {
        _state = val;
        RaiseValueChange();
        RefreshState(smoothFade);
    }

    /// <summary>Turns each dot on or off for the present state.</summary>
    public void RefreshState(bool smoothFade)
    {
        if (point1 is null || point2 is null || point3 is null || !Enum.IsDefined(_state))
        {
            TileLooks.WarnMissing(this, _state);
            return;
        }

        var (top, middle, bottom) = DotsOf(_state);
        Turn(point1, top, smoothFade);
        Turn(point2, middle, smoothFade);
        Turn(point3, bottom, smoothFade);
    }

    protected override void OnClicked() => SetState(Next(_state), smoothFade: true);

    private static void Turn(SpriteRenderer dot, bool on, bool smooth)
    {
        var target = on ? 1f : 0f;
        if (MathF.Abs(dot.color.a - target) <= Near)
        {
            return;
        }

        // A dot turned again before its last turn ended starts from where that turn left it.
        Tween.Kill(dot);
        Tween.Kill(dot.transform);
        dot.transform.localScale = on ? Vector3.Zero : Vector3.One;
        dot.transform.ScaleTo(on ? 1f : OffScale, DotTime);
        dot.FadeTo(target, smooth ? DotTime : 0f);
    }
}
