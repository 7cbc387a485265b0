namespace Engine;

/// <summary>
/// The font of signed-distance-field texts (<see cref="TextSdf"/>). It draws like its source font;
/// a ".ttf" resource loads as either.
/// </summary>
public sealed class FontAsset : EngineObject
{
    public FontAsset(Font sourceFont)
        : base(sourceFont?.name ?? string.Empty)
    {
        ArgumentNullException.ThrowIfNull(sourceFont);
        this.sourceFont = sourceFont;
    }

    public Font sourceFont { get; }

    internal FontChain Chain => sourceFont.Chain;
}
