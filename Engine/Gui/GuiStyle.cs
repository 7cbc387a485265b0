namespace Engine;

/// <summary>
/// How a GUI element looks and how much room it asks for: its text size and colour, its background
/// colour (clear draws none), the padding between its edges and its text, the margin kept clear
/// around a control placed by the layout, and where the text sits.
/// A fixed width or height, when above 0, replaces the measured one (scroll bars use it as their
/// thickness).
/// </summary>
[Serializable]
public sealed class GuiStyle
{
    /// <summary>The size texts take when a style gives none.</summary>
    public const int DefaultFontSize = 14;

    public string name = "";

    /// <summary>Pixels per em; 0 takes <see cref="DefaultFontSize"/>.</summary>
    public int fontSize;

    public Color textColor = Color.white;
    public Color backgroundColor = Color.clear;
    public RectOffset padding = new();
    public RectOffset margin = new();
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float fixedWidth;
    public float fixedHeight;

    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        name = other.name;
        fontSize = other.fontSize;
        textColor = other.textColor;
        backgroundColor = other.backgroundColor;
        padding = other.padding.Copy();
        margin = other.margin.Copy();
        alignment = other.alignment;
        fixedWidth = other.fixedWidth;
        fixedHeight = other.fixedHeight;
    }

    /// <summary>The size texts of this style are drawn at.</summary>
    public int FontSizeOrDefault => fontSize > 0 ? fontSize : DefaultFontSize;

    public override string ToString() => name.Length > 0 ? name : nameof(GuiStyle);
}
