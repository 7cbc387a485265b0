namespace Engine;

/// <summary>What a GUI draw call shows.</summary>
public enum GuiDrawKind
{
    Box,
    Label,
    Button,
    Toggle,
    TextField,
    HorizontalSlider,
    Window,
    HorizontalScrollbar,
    VerticalScrollbar,
}
