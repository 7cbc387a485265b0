using System.Numerics;

namespace Engine;

/// <summary>
/// How the virtual screen sits in a window of another size: scaled uniformly to fit and centred, with
/// bars on the two sides that are left over. Window positions are as the window system reports them
/// (origin top-left, y down); screen positions are virtual-screen pixels (origin bottom-left, y up).
/// This is the one place where the two conventions meet.
/// </summary>
public readonly record struct Letterbox(int VirtualWidth, int VirtualHeight, int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred area of the virtual aspect that fits a window of the given size.</summary>
    public static Letterbox Fit(int virtualWidth, int virtualHeight, int windowWidth, int windowHeight)
    {
        if (virtualWidth <= 0 || virtualHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(virtualWidth), "The virtual screen needs a positive size.");
        windowWidth = Math.Max(windowWidth, 0);
        windowHeight = Math.Max(windowHeight, 0);

        var scale = Math.Min((double)windowWidth / virtualWidth, (double)windowHeight / virtualHeight);
        var width = Math.Min(windowWidth, (int)Math.Round(virtualWidth * scale));
        var height = Math.Min(windowHeight, (int)Math.Round(virtualHeight * scale));
        return new Letterbox(virtualWidth, virtualHeight, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// Maps a window position into the virtual screen. False for positions in the bars (or outside the
    /// window), which hit nothing.
    /// </summary>
    public bool TryWindowToScreen(float windowX, float windowY, out Vector2 screen)
    {
        var localX = windowX - X;
        var localY = windowY - Y;
        if (Width <= 0 || Height <= 0 || localX < 0 || localY < 0 || localX >= Width || localY >= Height)
        {
            screen = default;
            return false;
        }

        screen = new Vector2(localX * VirtualWidth / Width, VirtualHeight - localY * VirtualHeight / Height);
        return true;
    }
}
