using System.Globalization;
using Engine;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// Fills the server's format texts. The texts come from the service, so a stray brace or a
/// placeholder beyond the arguments must not throw inside a property: such a text is shown unchanged
/// and one warning is logged.
/// </summary>
public static class AntiTextFormat
{
    private const string BadFormat = "[AntiAddiction] 服务器文本格式错误，按原文显示";

    public static string Format(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
        {
            return string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning(BadFormat);
            return format;
        }
    }
}
