namespace Engine;

/// <summary>A UI text in a font; without a font it draws with the built-in chain.</summary>
public sealed class Text : BaseText
{
    /// <summary>The size used when <see cref="fontSize"/> is not positive.</summary>
    public const int DefaultFontSize = 14;

    private Text()
    {
    }

    public Font? font { get; set; }

    /// <summary>In canvas units: the height of a line of the font without spacing.</summary>
    public int fontSize { get; set; } = DefaultFontSize;

    internal override FontChain Fonts => font is { IsDestroyed: false } shown ? shown.Chain : FontChain.Default;

    internal override float SizeInUnits => fontSize > 0 ? fontSize : DefaultFontSize;
}
