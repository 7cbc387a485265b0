namespace Engine;

/// <summary>Weight and slant of a text, as flags: bold and italic combine. Faces without them are emboldened and slanted.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
