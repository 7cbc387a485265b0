using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Anims;

/// <summary>Clears the skeleton's track at once (the empty animation with no mix) and succeeds.</summary>
public sealed class ClearTrack : BaseBDAction
{
    public SceneSkeleton? skAnim;
    public int trackIndex = 1;

    public override RunStatus OnUpdate()
    {
        if (skAnim is null)
        {
            return NodeChecks.Missing(this, nameof(skAnim));
        }

        skAnim.AnimationState?.SetEmptyAnimation(trackIndex, 0f);
        return RunStatus.Success;
    }
}
