using Engine;

namespace Tarn.Framework.Modules.Social;

/// <summary>
/// The achievement service: a progress percentage per achievement id over a replaceable platform,
/// an achievement being unlocked once its progress reaches 100. Until a platform is set (the login
/// does that) queries answer "not unlocked, 0", writes are ignored and an unlock still raises its
/// event. Events run inside the operation that raises them, in the order their handlers were added.
/// The service never saves: the global store's automatic save writes the progress.
/// </summary>
public class SocialManager
{
    public const string NoPlatformLine = "未实现SocialPlatform！";

    public const string NoTotalCountLine = "成就进度的总数为0，已忽略：";

    public const string NotFiniteProgressLine = "成就进度不是有限数，已忽略：";

    private const float UnlockedProgress = 100f;

    private static SocialManager? _instance;

    private BaseSocialPlatform? _socialPlatform;
    private Action? _initFinish;

    /// <summary>The one instance, made on first read and kept for the process.</summary>
    public static SocialManager Instance => _instance ??= new SocialManager();

    /// <summary>The next read of <see cref="Instance"/> makes a fresh service: no platform, no handlers.</summary>
    internal static void Internal_ResetInstance() => _instance = null;

    public event AchievementProgressHandle? On_AchievementProgressHandle;

    public event AchievementUnlockHandle? On_AchievementUnlockHandle;

    public event AchievementResetHandle? On_AchievementResetHandle;

    /// <summary>The platform in use; null before <see cref="Init"/> and after an <see cref="Init"/> without one.</summary>
    public BaseSocialPlatform? ActivePlatform => _socialPlatform;

    /// <summary>
    /// Replaces the platform (the old one is dropped unnoticed) and initialises it. When the platform
    /// reports its initialisation finished, every stored unlock of the table is passed to it again,
    /// without events, and <paramref name="initFinish"/> runs once. Without a platform the error is
    /// logged and the service runs as without one.
    /// </summary>
    public void Init(BaseSocialPlatform? socialPlatform, Action? initFinish)
    {
        _initFinish = initFinish;
        _socialPlatform = socialPlatform;
        if (socialPlatform is null)
        {
            Log.Error(NoPlatformLine);
            return;
        }

        socialPlatform.Init(() => OnPlatformInitFinish(socialPlatform));
    }

    public bool IsAchievementUnlocked(string achievementId) =>
        _socialPlatform is not null && _socialPlatform.Internal_GetAchieveProgress(achievementId) >= UnlockedProgress;

    /// <summary>The stored percentage; 0 without a platform.</summary>
    public float GetAchieveProgress(string achievementId) => _socialPlatform?.Internal_GetAchieveProgress(achievementId) ?? 0f;

    /// <summary>
    /// Stores 100 and tells the platform, then raises the unlock event, with or without a platform.
    /// It does not look at the stored progress: callers test <see cref="IsAchievementUnlocked"/> first.
    /// </summary>
    public void UnlockAchievement(string achievementId)
    {
        if (_socialPlatform is not null)
        {
            _socialPlatform.Internal_SetAchieveProgress(achievementId, UnlockedProgress);
            _socialPlatform.UnlockAchievement(achievementId);
        }

        On_AchievementUnlockHandle?.Invoke(achievementId);
    }

    /// <summary>
    /// Progress by counts: with <paramref name="isAdd"/> the stored percentage, turned back into a
    /// count, is added first. The progress event runs (also for an unlocked achievement), then the
    /// percentage is reported. A <paramref name="totalCount"/> of 0 gives no percentage: the report
    /// is ignored with a warning.
    /// </summary>
    public void ReportAchievementProgress(string achievementId, uint currentCount, uint totalCount, bool isAdd)
    {
        if (totalCount == 0)
        {
            Log.Warning(NoTotalCountLine + achievementId);
            return;
        }

        if (isAdd)
        {
            var stored = GetAchieveProgress(achievementId);
            currentCount += (uint)MathF.Ceiling(stored * totalCount / 100f);
        }

        ShowAchievementProgress(achievementId, currentCount, totalCount);

        // Multiplied before dividing: 3 of 10 is exactly 30, so adding later turns it back into exactly 3.
        ReportAchievementProgress(achievementId, currentCount * 100f / totalCount, false);
    }

    /// <summary>
    /// Progress by percentage: nothing for an achievement already unlocked; with
    /// <paramref name="isAdd"/> added to the stored percentage; 100 or more unlocks, less is stored
    /// without an event. A percentage that is not a finite number is ignored with a warning.
    /// </summary>
    public void ReportAchievementProgress(string achievementId, float progress, bool isAdd)
    {
        if (!float.IsFinite(progress))
        {
            Log.Warning(NotFiniteProgressLine + achievementId);
            return;
        }

        var stored = 0f;
        if (_socialPlatform is not null)
        {
            stored = _socialPlatform.Internal_GetAchieveProgress(achievementId);
            if (stored >= UnlockedProgress)
            {
                return;
            }
        }

        if (isAdd)
        {
            progress += stored;
        }

        if (progress >= UnlockedProgress)
        {
            UnlockAchievement(achievementId);
            return;
        }

        SetAchieveProgress(achievementId, progress);
    }

    /// <summary>Stores 0 and tells the platform; nothing without a platform; no event.</summary>
    public void CleanAchievement(string achievementId)
    {
        if (_socialPlatform is null)
        {
            return;
        }

        _socialPlatform.Internal_SetAchieveProgress(achievementId, 0f);
        _socialPlatform.ResetAchievement(achievementId);
    }

    /// <summary>Cleans every achievement of the table in file order, then raises the reset event once.</summary>
    public void ResetAllAchievement()
    {
        foreach (var row in AchievementCfg.Instance.ConfigList)
        {
            CleanAchievement(row.id);
        }

        On_AchievementResetHandle?.Invoke();
    }

    private void ShowAchievementProgress(string achievementId, uint nCurProgress, uint nMaxProgress)
    {
        _socialPlatform?.ShowAchievementProgress(achievementId, nCurProgress, nMaxProgress);
        On_AchievementProgressHandle?.Invoke(achievementId, nCurProgress, nMaxProgress);
    }

    private void SetAchieveProgress(string achievementId, float progress) =>
        _socialPlatform?.Internal_SetAchieveProgress(achievementId, progress);

    /// <summary>
    /// The platform's initialisation has finished: its stored unlocks are passed to it again and the
    /// completion callback runs once. A platform replaced meanwhile is no longer heard.
    /// </summary>
    private void OnPlatformInitFinish(BaseSocialPlatform platform)
    {
        if (!ReferenceEquals(platform, _socialPlatform))
        {
            return;
        }

        foreach (var row in AchievementCfg.Instance.ConfigList)
        {
            if (platform.Internal_GetAchieveProgress(row.id) >= UnlockedProgress)
            {
                platform.UnlockAchievement(row.id);
            }
        }

        var finish = _initFinish;
        _initFinish = null;
        finish?.Invoke();
    }
}
