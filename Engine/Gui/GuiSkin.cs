namespace Engine;

/// <summary>
/// The styles the GUI's controls are drawn with. A skin loads by resource name from a
/// ".guiskin.json" file (<see cref="GuiSkinLoader"/>); what a file leaves out keeps the default
/// skin's style. Any style is found by name through <see cref="GetStyle"/>: the control styles by
/// their field names ("Box" is <see cref="box"/>), then the custom styles.
/// </summary>
public sealed class GuiSkin : EngineObject
{
    public GuiStyle box = Style("box", background: new Color(0.1f, 0.1f, 0.1f, 0.85f), padding: 6);
    public GuiStyle label = Style("label", padding: 2);
    public GuiStyle button = Style("button", background: new Color(0.3f, 0.3f, 0.32f, 1f), padding: 6, alignment: TextAnchor.MiddleCenter, margin: 2);
    public GuiStyle toggle = Style("toggle", padding: 2, alignment: TextAnchor.MiddleLeft);
    public GuiStyle textField = Style("textField", background: new Color(0.05f, 0.05f, 0.05f, 1f), padding: 4, alignment: TextAnchor.MiddleLeft, margin: 2);
    public GuiStyle horizontalSlider = Style("horizontalSlider", background: new Color(0.3f, 0.3f, 0.32f, 1f), fixedHeight: 16);
    public GuiStyle horizontalScrollbar = Style("horizontalScrollbar", background: new Color(0.15f, 0.15f, 0.15f, 1f), fixedHeight: 14);
    public GuiStyle verticalScrollbar = Style("verticalScrollbar", background: new Color(0.15f, 0.15f, 0.15f, 1f), fixedWidth: 14);

    /// <summary>The window's frame; its top padding is the title bar, where the title is drawn.</summary>
    public GuiStyle window = new()
    {
        name = "window",
        backgroundColor = new Color(0.18f, 0.18f, 0.2f, 0.92f),
        padding = new RectOffset(6, 6, 24, 6),
        alignment = TextAnchor.UpperCenter,
    };

    public GuiStyle[] customStyles = Array.Empty<GuiStyle>();

    public GuiSkin()
        : base("GuiSkin")
    {
    }

    /// <summary>The style named <paramref name="styleName"/> (any case); a warning and an empty style when there is none.</summary>
    public GuiStyle GetStyle(string styleName)
    {
        if (FindStyle(styleName) is { } found)
        {
            return found;
        }

        Log.Warning($"GUI skin \"{name}\" has no style \"{styleName}\".");
        return new GuiStyle { name = styleName };
    }

    /// <summary>The style named <paramref name="styleName"/> (any case), or null.</summary>
    public GuiStyle? FindStyle(string styleName)
    {
        foreach (var style in ControlStyles)
        {
            if (string.Equals(style.name, styleName, StringComparison.OrdinalIgnoreCase))
            {
                return style;
            }
        }

        foreach (var style in customStyles)
        {
            if (string.Equals(style.name, styleName, StringComparison.OrdinalIgnoreCase))
            {
                return style;
            }
        }

        return null;
    }

    private IEnumerable<GuiStyle> ControlStyles =>
        [box, label, button, toggle, textField, horizontalSlider, horizontalScrollbar, verticalScrollbar, window];

    private static GuiStyle Style(string name, Color? background = null, int padding = 0, TextAnchor alignment = TextAnchor.UpperLeft,
        float fixedWidth = 0f, float fixedHeight = 0f, int margin = 0) => new()
    {
        name = name,
        backgroundColor = background ?? Color.clear,
        padding = new RectOffset(padding, padding, padding, padding),
        margin = new RectOffset(margin, margin, margin, margin),
        alignment = alignment,
        fixedWidth = fixedWidth,
        fixedHeight = fixedHeight,
    };
}
