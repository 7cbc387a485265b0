using Microsoft.Xna.Framework;

namespace Desktop;

/// <summary>The window's opening size: 16:9, as large as fits the display with room to spare, at most 1920 x 1080.</summary>
internal static class WindowSizing
{
    private const double DisplayShare = 0.9;
    private const int MaxUnits = 120;
    private const int MinUnits = 40;

    public static Point InitialSize(int displayWidth, int displayHeight)
    {
        var units = (int)Math.Floor(Math.Min(displayWidth * DisplayShare / 16, displayHeight * DisplayShare / 9));
        units = Math.Clamp(units, MinUnits, MaxUnits);
        return new Point(units * 16, units * 9);
    }
}
