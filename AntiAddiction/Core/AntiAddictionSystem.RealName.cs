using Engine;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Core;

/// <summary>The end of a real-name verification: only the birthday of the verified number is kept.</summary>
public sealed partial class AntiAddictionSystem
{
    private const string RegisteredLine = "实名认证成功，是否成年：";

    /// <summary>
    /// Stores the birthday the verified number <paramref name="id"/> carries (the number itself is not
    /// kept) and saves; a minor then gets the minors' notice; then the success toast and the
    /// display-state event.
    /// </summary>
    public void Internal_RegisterSuccess(string id)
    {
        AntiSaveDB.IsGuest = false;
        AntiSaveDB.BirthDay = AntiUtil.GetBrithdayFromIdCard(id);
        AntiSaveDB.SaveNow();
        Log.Info(RegisteredLine + IsAdult);
        if (!IsAdult)
        {
            AddictionWarningWindow.Open(WarningType.underAgeWarning);
        }

        AntiMessageBoard.ShowMessage(AntiSetting.Instance?.registerSuccessText ?? string.Empty, AntiMessageBoard.MessageBoardType.Normal);
        TimeUIStateChange();
    }
}
