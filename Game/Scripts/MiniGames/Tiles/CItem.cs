using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A symbol tile of <see cref="CDoorGame"/>: one sprite object per symbol, only the present symbol's
/// shown. A click shrinks the tile while the present symbol fades out (0.2 s), switches to the next
/// symbol, grows the tile back while the old symbol's hidden sprite fades in again (0.2 s), then posts
/// the panel's event.
/// </summary>
public sealed class CItem : LockedTile
{
    private const float StepTime = 0.2f;
    private static readonly Vector3 Pressed = new(0.9f, 0.9f, 1f);

    public enum ESymbol
    {
        Symbol1 = 1,
        Symbol2 = 2,
        Symbol3 = 3,
        Symbol4 = 4,
    }

    [SerializeField]
    private List<SymbolInfo> _symbolInfos = new();

    [SerializeField]
    private ESymbol _symbol = ESymbol.Symbol1;

    private Action? _advance;

    public ESymbol Symbol => _symbol;

    protected override string ChangeEvent => CDoorGame.EventName.SymbolChange;

    /// <summary>The symbol after <paramref name="symbol"/>: the next number while it is a symbol, else <see cref="ESymbol.Symbol1"/>.</summary>
    public static ESymbol Next(ESymbol symbol) => Enum.IsDefined(symbol + 1) ? symbol + 1 : ESymbol.Symbol1;

    /// <summary>The sprite of a symbol; null when none is configured.</summary>
    public SpriteRenderer? SpriteOf(ESymbol symbol)
    {
        foreach (var info in _symbolInfos)
        {
            if (info.symbol == symbol && info.sp is not null)
            {
                return info.sp;
            }
        }

        return null;
    }

    /// <summary>Shows <paramref name="symbol"/> at once and posts the panel's event.</summary>
    public void ChangeSymbol(ESymbol symbol)
    {
        _symbol = symbol;
        Refresh();
        PostChange();
    }

    protected override void PlayStep()
    {
        var sequence = Tween.Sequence().Append(transform.ScaleTo(Pressed, StepTime));
        var old = SpriteOf(_symbol);
        if (old is not null)
        {
            sequence.Join(old.FadeTo(0f, StepTime));
        }

        sequence.AppendCallback(_advance ??= Advance).Append(transform.ScaleTo(Vector3.One, StepTime));
        if (old is not null)
        {
            sequence.Join(old.FadeTo(1f, StepTime));
        }

        sequence.AppendCallback(EndStep);
    }

    private void Advance()
    {
        _symbol = Next(_symbol);
        Refresh();
    }

    private void Refresh()
    {
        if (SpriteOf(_symbol) is null)
        {
            TileLooks.WarnMissing(this, _symbol);
            return;
        }

        foreach (var info in _symbolInfos)
        {
            info.sp?.sceneObject.SetActive(info.symbol == _symbol);
        }
    }

    /// <summary>The sprite object shown for one symbol.</summary>
    [Serializable]
    public sealed class SymbolInfo
    {
        public ESymbol symbol;
        public SpriteRenderer? sp;
    }
}
