/*
 * Behaviour tree action that switches off the scene object its shared variable holds at the moment
 * of the update, not one remembered from earlier.
 */
using Engine.BehaviorTrees;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Scene;

/// <summary>Deactivates the target scene object and succeeds.</summary>
public sealed class HideGameObject : BaseAction
{
    public SharedSceneObject target = new();

    public override RunStatus OnUpdate()
    {
        if (target.Value is not { } scene)
        {
            return NodeChecks.Missing(this, nameof(target));
        }

        scene.SetActive(false);
        return RunStatus.Success;
    }
}
