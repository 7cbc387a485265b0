using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Achievements;

/// <summary>Asks once, at its start, whether the achievement is unlocked; later ticks and re-evaluations repeat that answer.</summary>
public sealed class IsAchievementUnlocked : BaseBDConditional
{
    public string achievementID = "";

    protected override void OnActionStart()
    {
        if (Visitor.Social.IsAchievementUnlocked(achievementID))
        {
            TaskSuccess();
        }
        else
        {
            TaskFailure();
        }
    }
}
