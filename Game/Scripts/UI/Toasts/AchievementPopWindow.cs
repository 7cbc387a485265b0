using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Toasts;

/// <summary>The toast of an unlocked achievement, from "UI/AchievementPopWindow": its bar "AchievementBar" shows the row's title.</summary>
public class AchievementPopWindow : BasePopWindow<AchievementVO>
{
    public const string Template = "UI/AchievementPopWindow";

    private const string BarKey = "AchievementBar";

    private AchievementBar? _achievementBar;

    /// <summary>The single achievement toast, its template loaded on first use.</summary>
    public static AchievementPopWindow Instance => Visitor.Logic!.Singleton<AchievementPopWindow>(Template);

    /// <summary>The bar; null before the template is bound.</summary>
    internal AchievementBar? Bar => _achievementBar;

    protected override RectTransform? BarRect => _achievementBar?.Rect;

    /// <summary>Queues the notice of <paramref name="vo"/> and returns at once.</summary>
    public void ShowAchievement(AchievementVO? vo) => Enqueue(vo);

    protected override void OnBindBar() => _achievementBar = ScreenParts.Require<AchievementBar>(this, Collector, BarKey);

    protected override void Fill(AchievementVO notice) => _achievementBar?.SetLabel(notice.title);
}
