using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Achievements;

/// <summary>Unlocks the achievement and succeeds; Failure, changing nothing, when it is unlocked already.</summary>
public sealed class UnlockAchievement : BaseBDAction
{
    public string achievementID = "";

    public override RunStatus OnUpdate()
    {
        if (Visitor.Social.IsAchievementUnlocked(achievementID))
        {
            return RunStatus.Failure;
        }

        Visitor.Social.UnlockAchievement(achievementID);
        return RunStatus.Success;
    }
}
