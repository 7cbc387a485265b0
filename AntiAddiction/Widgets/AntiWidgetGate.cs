using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>Whether the module's own buttons may show: its platform, a Chinese system language, the module packaged, and the button's switch.</summary>
internal static class AntiWidgetGate
{
    public static bool Allows(Func<AntiSetting, bool> buttonSwitch)
    {
        var setting = AntiSetting.Instance;
        return AntiAddictionSystem.IsPlatformEnable && AntiAddictionSystem.IsLanguageEnable
            && setting is not null && setting.packagingEnabled && buttonSwitch(setting);
    }
}
