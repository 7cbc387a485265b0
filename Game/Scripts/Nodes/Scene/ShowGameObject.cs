/*
 * Counterpart of HideGameObject with the same check on the shared target: an empty one returns the
 * NodeChecks.Missing result and nothing is activated.
 */
using Engine.BehaviorTrees;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Scene;

/// <summary>Activates the target scene object and succeeds.</summary>
public sealed class ShowGameObject : BaseAction
{
    public SharedSceneObject target = new();

    public override RunStatus OnUpdate()
    {
        if (target.Value is not { } scene)
        {
            return NodeChecks.Missing(this, nameof(target));
        }

        scene.SetActive(true);
        return RunStatus.Success;
    }
}
