namespace Tarn.Framework.Modules.Social;

/// <summary>
/// The platform of this build: progress in the settings store and no outside service. It never
/// reports its initialisation finished, so a completion callback given with it never runs.
/// </summary>
public class DefaultSocialPlatform : BaseSocialPlatform
{
    protected override void OnShowAchProgressImplement(string achievementId, uint nCurProgress, uint nMaxProgress)
    {
    }

    protected override void OnUnlockAchievementImplement(string achievementId)
    {
    }

    protected override void OnCleanAchievementImplement(string achievementId)
    {
    }
}
