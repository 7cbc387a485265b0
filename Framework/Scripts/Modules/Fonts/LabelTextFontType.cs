namespace Tarn.Framework.Modules.Fonts;

/// <summary>The kind of a label, set per label: the font settings may give each kind its own font asset, spacing and weight.</summary>
public enum LabelTextFontType
{
    None = 0,
    Title = 1,
    Desc = 2,
    Number = 3,
    Letter = 4,
}
