using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Dialogue;

namespace Tarn.Game.World.Triggers;

/// <summary>Asks its dialogue controller to start the dialogue at every turn-on; the controller ignores it while the dialogue runs.</summary>
public class DialogueTrigger : TriggerObject
{
    public DialogueController? controller;

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        controller?.Trigger();
    }
}
