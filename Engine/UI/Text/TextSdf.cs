namespace Engine;

/// <summary>
/// A UI text drawn from a font asset, the kind that keeps sharp at any scale. It places its
/// characters like <see cref="Text"/>; without a font asset it draws with the built-in chain.
/// </summary>
public sealed class TextSdf : BaseText
{
    public const float DefaultFontSize = 36f;

    private TextSdf()
    {
    }

    public FontAsset? font { get; set; }

    public float fontSize { get; set; } = DefaultFontSize;

    internal override FontChain Fonts => font is { IsDestroyed: false } shown ? shown.Chain : FontChain.Default;

    internal override float SizeInUnits => fontSize > 0f ? fontSize : DefaultFontSize;
}
