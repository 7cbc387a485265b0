using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A colour tile of <see cref="G5DoorGame"/>: a light sprite tinted with the colour configured for its
/// value. A click advances the colour, raises <see cref="NoticeTile.OnValueChange"/> and blends the tint
/// over 0.3 s. The authored value is drawn (smoothly) and announced when the scene loads, as an edit of
/// the field would.
/// </summary>
public sealed class G5Item : NoticeTile
{
    private const float BlendTime = 0.3f;

    public enum EColor
    {
        None = 1,
        Yellow = 2,
        Blue = 3,
        Green = 4,
        Orange = 5,
        Purple = 6,
    }

    public SpriteRenderer? spriteRenderer;
    public ColorConfig[] colorConfig = [];
    public EColor colorType = EColor.None;

    public EColor ColorType => colorType;

    /// <summary>The colour after <paramref name="color"/>: the next number while it is a colour, else <see cref="EColor.None"/>.</summary>
    public static EColor Next(EColor color) => Enum.IsDefined(color + 1) ? color + 1 : EColor.None;

    /// <summary>The colour configured for a value; null when none is.</summary>
    public Color? ColorOf(EColor value)
    {
        foreach (var config in colorConfig)
        {
            if (config.colorType == value)
            {
                return config.color;
            }
        }

        return null;
    }

    /// <summary>Sets the colour, raises the change notice, then tints the sprite over 0.3 s when smooth, else at once.</summary>
    public void SetColor(EColor val, bool smoothColor)
    {
        colorType = val;
        RaiseValueChange();
        Refresh(smoothColor);
    }

    protected override void OnClicked() => SetColor(Next(colorType), smoothColor: true);

    protected override void OnValidate()
    {
        base.OnValidate();
        RaiseValueChange();
        Refresh(smooth: true);
    }

    private void Refresh(bool smooth)
    {
        if (spriteRenderer is null || ColorOf(colorType) is not { } color)
        {
            TileLooks.WarnMissing(this, colorType);
            return;
        }

        if (!smooth)
        {
            // Blends add up; a tint set at once must not be pushed on by one still running.
            Tween.Kill(spriteRenderer);
        }

        spriteRenderer.BlendableColorTo(color, smooth ? BlendTime : 0f);
    }

    /// <summary>The tint of one colour value.</summary>
    [Serializable]
    public sealed class ColorConfig
    {
        public EColor colorType;
        public Color color = Color.white;
    }
}
