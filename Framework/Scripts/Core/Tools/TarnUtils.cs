using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Device tests for screen adaptation.</summary>
public static class TarnUtils
{
    /// <summary>A screen whose long side over its short side is above this ratio is a full (tall) display.</summary>
    public const float fullDisplayAspectRatio = 1.86f;

    /// <summary>Whether the device model names a notched phone ("iPhone10,3" or "iPhone10,6"); never on the desktop, whose models are machines.</summary>
    public static bool IsIPhoneX()
    {
        var model = SystemInfo.deviceModel;
        return model.Contains("iPhone10,3", StringComparison.Ordinal) || model.Contains("iPhone10,6", StringComparison.Ordinal);
    }

    /// <summary>Whether the screen's long side over its short side is above <see cref="fullDisplayAspectRatio"/>, in either orientation.</summary>
    public static bool IsFullDisplay()
    {
        float width = Screen.width, height = Screen.height;
        var ratio = Math.Max(width, height) / Math.Min(width, height);
        return !(ratio <= fullDisplayAspectRatio);
    }
}
