using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.Nodes.Scene;

/// <summary>Turns the trigger on, when one is set, and succeeds; the node shows the trigger's object name.</summary>
public sealed class StartTrigger : BaseBDAction
{
    public TriggerObject? triggerObject;

    public override RunStatus OnUpdate()
    {
        triggerObject?.TurnOn();
        return RunStatus.Success;
    }

    protected override string OnCheckNodeComment() => triggerObject is null ? string.Empty : triggerObject.sceneObject.name;
}
