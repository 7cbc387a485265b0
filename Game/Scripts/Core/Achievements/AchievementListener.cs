using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Events;
using Tarn.Game.UI.Toasts;

namespace Tarn.Game.Core.Achievements;

/// <summary>
/// Connects game events with the achievement service and the two toasts: every achievement the
/// service reports unlocked gets its toast, a collected puzzle piece gets the piece-found toast, and
/// the eleventh popped bubble unlocks the bubble achievement. The launcher makes it once and stores
/// it in the hub; its subscriptions last for the process.
/// </summary>
public class AchievementListener
{
    /// <summary>The achievement for popping more than ten bubbles.</summary>
    public const string bubbleAchievementID = "7";

    public const string UnknownAchievementLine = "[AchievementListener]成就表中没有该成就，不显示提示：";

    private const int BubblesBeforeAchievement = 10;

    /// <summary>Subscribes to the service's unlock notice, then to "PickUpPuzzle" and "ClickBubble".</summary>
    public void Init()
    {
        SocialManager.Instance.On_AchievementUnlockHandle += OnAchievementUnlock;
        Visitor.EventCenter.AddListener<object>(EventConst.PickUpPuzzle, OnPickUpPuzzle);
        Visitor.EventCenter.AddListener<object>(EventConst.ClickBubble, OnClickBubble);
    }

    /// <summary>An id the table does not know has no title to show: it is logged and gets no toast.</summary>
    private static void OnAchievementUnlock(string id)
    {
        var row = AchievementCfg.Instance.GetData(id);
        if (row is null)
        {
            Log.Warning(UnknownAchievementLine + id);
            return;
        }

        AchievementPopWindow.Instance.ShowAchievement(row);
    }

    private static void OnPickUpPuzzle(object puzzleID)
    {
        var manager = AchievementPuzzleManager.Instance;
        PuzzlePopWindow.Instance.ShowPuzzlePop(new PopAchievementPuzzleArgs
        {
            currentNum = manager.PuzzleCount,
            totalNum = manager.TotalPuzzleCount,
            puzzleID = puzzleID as string ?? string.Empty,
        });
    }

    private static void OnClickBubble(object count)
    {
        var social = SocialManager.Instance;
        if (social.IsAchievementUnlocked(bubbleAchievementID))
        {
            return;
        }

        if (count is int popped && popped > BubblesBeforeAchievement)
        {
            social.UnlockAchievement(bubbleAchievementID);
        }
    }
}
