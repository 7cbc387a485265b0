using Engine;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.Fonts;

/// <summary>
/// The fonts of one language: a font for UI texts and world texts, a font asset and a spacing for
/// signed-distance-field texts, and variants per label kind that override them.
/// </summary>
[Serializable]
public class FontData
{
    public LanguageId languageId;

    /// <summary>The font of UI texts and world texts; none keeps a text's own.</summary>
    public Font? font;

    /// <summary>The font asset of signed-distance-field texts without a variant of their own.</summary>
    public FontAsset? tmpFont;

    /// <summary>Character spacing of signed-distance-field texts, in hundredths of the font size.</summary>
    public float character;

    /// <summary>Variants per label kind; the first of a kind counts.</summary>
    public List<FontTypeData> FontTypeDatas = new();

    /// <summary>The font asset of the kind's variant, else the language's own.</summary>
    public FontAsset? GetFont(LabelTextFontType labelTextFontType) => Variant(labelTextFontType) is { } variant ? variant.tmpFont : tmpFont;

    /// <summary>The spacing of the kind's variant, else the language's own.</summary>
    public float GetCharacter(LabelTextFontType labelTextFontType) => Variant(labelTextFontType)?.character ?? character;

    /// <summary>Whether the kind's variant is bold; a kind without a variant is not.</summary>
    public bool GetBold(LabelTextFontType labelTextFontType) => Variant(labelTextFontType)?.bold ?? false;

    private FontTypeData? Variant(LabelTextFontType labelTextFontType)
    {
        foreach (var variant in FontTypeDatas)
        {
            if (variant is not null && variant.labelTextFontType == labelTextFontType)
            {
                return variant;
            }
        }

        return null;
    }
}
