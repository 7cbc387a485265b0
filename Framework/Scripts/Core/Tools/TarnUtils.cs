using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Device tests for screen adaptation.</summary>
public static class TarnUtils
{
    /// <summary>A screen whose long side over its short side is above this ratio is a full (tall) display.</summary>
    public const float fullDisplayAspectRatio = 1.86f;

    /// <summary>Whether the device is a notched phone model; the desktop reports no device model, so never.</summary>
    public static bool IsIPhoneX() => false;

    /// <summary>Whether the screen's long side over its short side is above <see cref="fullDisplayAspectRatio"/>, in either orientation.</summary>
    public static bool IsFullDisplay()
    {
        float width = Screen.width, height = Screen.height;
        var ratio = Math.Max(width, height) / Math.Min(width, height);
        return !(ratio <= fullDisplayAspectRatio);
    }
}
