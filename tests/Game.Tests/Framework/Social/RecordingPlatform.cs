using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Social;

/// <summary>A platform that writes each hook it receives into a shared trace and reports its initialisation finished when told.</summary>
public sealed class RecordingPlatform(List<string> trace) : BaseSocialPlatform
{
    public void FinishInit() => InitFinishCallBack();

    protected override void OnInitHandle() => trace.Add("platform init");

    protected override void OnShowAchProgressImplement(string achievementId, uint nCurProgress, uint nMaxProgress) =>
        trace.Add($"platform show {achievementId} {nCurProgress}/{nMaxProgress}");

    protected override void OnUnlockAchievementImplement(string achievementId) => trace.Add("platform unlock " + achievementId);

    protected override void OnCleanAchievementImplement(string achievementId) => trace.Add("platform clean " + achievementId);
}
