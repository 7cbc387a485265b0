using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A moon tile of <see cref="G7Game"/>: the sprite configured for its half shape or full moon. A click
/// takes the next state at once but shows it 0.2 s later, half-way through a dip (scale 0.85, alpha
/// 0.5, and back over 0.2 s), raising <see cref="NoticeTile.OnValueChange"/> then; clicks are never
/// refused, so two clicks within 0.2 s both land on the same next state. The authored value is drawn
/// and announced when the scene loads, as an edit of the field would.
/// </summary>
public sealed class G7Item : NoticeTile
{
    private const float HalfStep = 0.2f;
    private const float DipAlpha = 0.5f;
    private static readonly Vector3 Dipped = new(0.85f, 0.85f, 1f);

    public enum EState
    {
        Top = 1,
        Right = 2,
        Bottom = 3,
        Left = 4,
        Full = 5,
    }

    public SpriteRenderer? spriteRenderer;
    public Config[] config = [];
    public EState state = EState.Top;

    public EState State => state;

    /// <summary>The state after <paramref name="value"/>: the next number while it is a state, else <see cref="EState.Top"/>.</summary>
    public static EState Next(EState value) => Enum.IsDefined(value + 1) ? value + 1 : EState.Top;

    /// <summary>The sprite configured for a state; null when none is.</summary>
    public Sprite? SpriteOf(EState value)
    {
        foreach (var entry in config)
        {
            if (entry.state == value && entry.sprite is not null)
            {
                return entry.sprite;
            }
        }

        return null;
    }

    /// <summary>Sets the state, raises the change notice and shows the state's sprite.</summary>
    public void SetState(EState val)
    {
        state = val;
        RaiseValueChange();
        RefreshState();
    }

    /// <summary>Shows the present state's sprite.</summary>
    public void RefreshState()
    {
        if (spriteRenderer is null || SpriteOf(state) is not { } sprite)
        {
            TileLooks.WarnMissing(this, state);
            return;
        }

        spriteRenderer.sprite = sprite;
    }

    protected override void OnClicked()
    {
        var next = Next(state);
        var sequence = Tween.Sequence().Append(transform.ScaleTo(Dipped, HalfStep));
        if (spriteRenderer is not null)
        {
            sequence.Join(spriteRenderer.FadeTo(DipAlpha, HalfStep));
        }

        sequence.AppendCallback(() => SetState(next)).Append(transform.ScaleTo(Vector3.One, HalfStep));
        if (spriteRenderer is not null)
        {
            sequence.Join(spriteRenderer.FadeTo(1f, HalfStep));
        }
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        RaiseValueChange();
        RefreshState();
    }

    /// <summary>The sprite of one state.</summary>
    [Serializable]
    public sealed class Config
    {
        public EState state;
        public Sprite? sprite;
    }
}
