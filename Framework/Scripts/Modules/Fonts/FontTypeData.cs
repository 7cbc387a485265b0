using Engine;

namespace Tarn.Framework.Modules.Fonts;

/// <summary>The variant of one label kind within a language: its font asset, character spacing and weight.</summary>
[Serializable]
public class FontTypeData
{
    public LabelTextFontType labelTextFontType;

    /// <summary>The font asset of signed-distance-field texts of this kind; none keeps the language's own.</summary>
    public FontAsset? tmpFont;

    /// <summary>Character spacing, in hundredths of the font size.</summary>
    public float character;

    public bool bold;
}
