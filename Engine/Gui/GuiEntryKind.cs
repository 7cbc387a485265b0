namespace Engine;

/// <summary>What one entry of a GUI layout is: a control, a space, or a group of entries.</summary>
internal enum GuiEntryKind
{
    Control,
    Space,
    Vertical,
    Horizontal,
    ScrollView,
}
