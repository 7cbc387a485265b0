using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;

namespace Tarn.Game.UI.Toasts;

/// <summary>The toast of an unlocked achievement, from "UI/AchievementPopWindow": it shows the row's title in the current language.</summary>
public class AchievementPopWindow : ToastWindow
{
    public const string Template = "UI/AchievementPopWindow";

    public static AchievementPopWindow Instance => Visitor.Logic!.Singleton<AchievementPopWindow>(Template);

    public void ShowAchievement(AchievementVO vo) =>
        Notify(LocalizationManager.Instance.GetLocalization(vo.title) ?? vo.title);
}
