using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Anims;

/// <summary>Running until the animation on the track is the one waited for, asked at each tick; one that comes and goes between two ticks is missed.</summary>
public sealed class UntilAnim : BaseBDAction
{
    public SceneSkeleton? animation;
    public string waitAnimName = "";
    public int track;

    public override RunStatus OnUpdate()
    {
        if (animation is null)
        {
            return NodeChecks.Missing(this, nameof(animation));
        }

        return animation.AnimationState?.GetCurrent(track)?.Animation.Name == waitAnimName ? RunStatus.Success : RunStatus.Running;
    }
}
