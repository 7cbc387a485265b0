using System.Text;

namespace Engine;

/// <summary>Makes the legacy code pages ("GBK", "gb2312") available to <see cref="Encoding.GetEncoding(string)"/>.</summary>
public static class CodePages
{
    private static int registered;

    /// <summary>Registers the provider the first time; later calls do nothing.</summary>
    public static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref registered, 1) == 0)
        {
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        }
    }
}
