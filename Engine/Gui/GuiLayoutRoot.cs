namespace Engine;

/// <summary>
/// The layout of one area (the screen for a component, or a window's inside): its top group, every
/// entry in the order the calls made them, and where the second run has got to. The area's place in
/// the first run is kept, so a window moved between the runs moves its whole layout with it.
/// </summary>
internal sealed class GuiLayoutRoot
{
    public readonly List<GuiLayoutEntry> Sequence = new();

    public GuiLayoutEntry Group = null!;
    public Rect Area;
    public int Cursor;

    /// <summary>The second run made a call the first did not (a control changed what comes next): the rest draws nothing.</summary>
    public bool Stale;
}
