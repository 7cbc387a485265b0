using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Social;

/// <summary>
/// Base of an achievement platform: it keeps each achievement's progress, a percentage, in the
/// global store under "EAchieve_" + id (0 when absent, never above 100 when written, with no lower
/// bound) and passes unlocks on to an outside service through its hooks. A platform calls
/// <see cref="InitFinishCallBack"/> once its own initialisation has finished.
/// </summary>
public abstract class BaseSocialPlatform
{
    private const string SaveKeyPrefix = "EAchieve_";
    private const float MaxProgress = 100f;

    private Action? _initFinish;

    /// <summary>The key of the achievement's progress in the global store.</summary>
    public static string GetAchievementSaveKey(string achievementId) => SaveKeyPrefix + achievementId;

    /// <summary>Keeps <paramref name="initFinish"/> for <see cref="InitFinishCallBack"/>, then runs <see cref="OnInitHandle"/>.</summary>
    public void Init(Action? initFinish)
    {
        _initFinish = initFinish;
        OnInitHandle();
    }

    public void ShowAchievementProgress(string achievementId, uint curprogress, uint maxprogress) =>
        OnShowAchProgressImplement(achievementId, curprogress, maxprogress);

    public void UnlockAchievement(string achievementId) => OnUnlockAchievementImplement(achievementId);

    public void ResetAchievement(string achievementId) => OnCleanAchievementImplement(achievementId);

    public float Internal_GetAchieveProgress(string achievementId) => OnGetAchieveProgress(achievementId);

    public void Internal_SetAchieveProgress(string achievementId, float progress) => OnSetAchieveProgress(achievementId, progress);

    /// <summary>For subclasses: the platform's initialisation has finished; runs the callback given to <see cref="Init"/>.</summary>
    protected void InitFinishCallBack() => _initFinish?.Invoke();

    /// <summary>Runs inside <see cref="Init"/>; empty here.</summary>
    protected virtual void OnInitHandle()
    {
    }

    protected abstract void OnShowAchProgressImplement(string achievementId, uint nCurProgress, uint nMaxProgress);

    protected abstract void OnUnlockAchievementImplement(string achievementId);

    protected abstract void OnCleanAchievementImplement(string achievementId);

    protected virtual float OnGetAchieveProgress(string achievementId) =>
        Visitor.SaveData.Global.GetFloat(GetAchievementSaveKey(achievementId), 0f);

    protected virtual void OnSetAchieveProgress(string achievementId, float progress) =>
        Visitor.SaveData.Global.SetFloat(GetAchievementSaveKey(achievementId), MathF.Min(progress, MaxProgress));
}
