using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// Registers every window of the module with the window manager, once per process; the manager runs
/// it before anything can open, so no window depends on a static initialiser having run.
/// </summary>
public static class AntiWindows
{
    private static bool registered;

    public static void RegisterAll()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        AddictionKindTipsWindow.Register();
        AddictionWarningWindow.Register();
        AddictionPrivacyWindow.Register();
        PrivacyDetailWindow.Register();
        AgeTipWindow.Register();
        AntiMessageBoxWindow.Register();
        AddictionRegisterWindow.Register();
    }
}
