using Tarn.Framework.Core;

namespace Tarn.Game.UI.Windows;

/// <summary>The framed window of the template "UI/AchievementWindow", titled and empty until its contents are built.</summary>
public class AchievementWindow : FramedWindow
{
    public static AchievementWindow Instance => Visitor.Logic!.Singleton<AchievementWindow>("UI/" + nameof(AchievementWindow));
}
