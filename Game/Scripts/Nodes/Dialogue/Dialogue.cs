using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.Nodes.Common;
using Tarn.Game.UI.Dialogue;

namespace Tarn.Game.Nodes.Dialogue;

/// <summary>Several lines of one talker, all pointing at the world point of <see cref="displayAnchor"/> when they start.</summary>
public sealed class Dialogue : BaseDialogueLines
{
    public string[] dialogues = [];
    public string talker = "";
    public DialogueLogic.ETalkerDirection direction;
    public SharedTransform displayAnchor = new();

    protected override RunStatus? MissingInput() =>
        displayAnchor.Value is null ? NodeChecks.Missing(this, nameof(displayAnchor)) : null;

    protected override void StartLines(bool auto) =>
        Visitor.Dialogue.StartDialogue(dialogues, displayAnchor.Value!.position, direction, talker, auto);
}
