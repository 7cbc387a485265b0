using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.Flows;

/// <summary>Asks the level manager for the scene (fade, load, fade back) and succeeds at once, without waiting for the load.</summary>
public sealed class JumpScene : BaseAction
{
    public string targetScene = "";

    public override RunStatus OnUpdate()
    {
        Visitor.Level?.LoadScene(targetScene);
        return RunStatus.Success;
    }
}
