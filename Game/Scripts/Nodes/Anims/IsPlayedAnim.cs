using Engine.BehaviorTrees;
using Tarn.Game.Core.Anims;

namespace Tarn.Game.Nodes.Anims;

/// <summary>Success once the once-per-save animation was played in this save.</summary>
public sealed class IsPlayedAnim : BaseConditional
{
    public SharedString animID = new();

    public override RunStatus OnUpdate() => AnimSaveData.Instance.PlayedAnim(animID.Value ?? "") ? RunStatus.Success : RunStatus.Failure;
}
