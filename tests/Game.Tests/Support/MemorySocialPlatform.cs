using Tarn.Framework.Modules.Social;

namespace Game.Tests.Support;

/// <summary>A platform that keeps the progress in memory, so no earlier run's store can hold an unlock.</summary>
public sealed class MemorySocialPlatform : BaseSocialPlatform
{
    private readonly Dictionary<string, float> progress = new();

    protected override void OnShowAchProgressImplement(string achievementId, uint nCurProgress, uint nMaxProgress)
    {
    }

    protected override void OnUnlockAchievementImplement(string achievementId)
    {
    }

    protected override void OnCleanAchievementImplement(string achievementId)
    {
    }

    protected override float OnGetAchieveProgress(string achievementId) => progress.GetValueOrDefault(achievementId);

    protected override void OnSetAchieveProgress(string achievementId, float value) => progress[achievementId] = value;
}
