namespace Engine;

/// <summary>
/// Everything the text engine needs to place a text in a rectangle. Sizes are in the rectangle's
/// units; <see cref="CharacterSpacing"/> is in hundredths of the size, added after each character;
/// <see cref="LineSpacing"/> multiplies the distance between baselines.
/// </summary>
internal readonly record struct TextSettings(
    string Text,
    FontChain Fonts,
    float FontSize,
    FontStyle Style,
    Color Color,
    TextAnchor Alignment,
    float LineSpacing = 1f,
    float CharacterSpacing = 0f,
    bool RichText = true,
    HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap,
    VerticalWrapMode VerticalOverflow = VerticalWrapMode.Truncate);
