/*
 * Stores four edge widths and sums opposite edges on each read, so the totals follow later field
 * changes.
 */
namespace Engine;

/// <summary>Space kept inside a GUI element's edges, in pixels.</summary>
[Serializable]
public sealed class GuiOffset
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public GuiOffset()
    {
    }

    public GuiOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int horizontal => left + right;

    public int vertical => top + bottom;

    /// <summary>
    /// Gives a new instance, so editing either one's edges leaves the other unchanged.
    /// </summary>
    internal GuiOffset Copy() => new(left, right, top, bottom);
}
