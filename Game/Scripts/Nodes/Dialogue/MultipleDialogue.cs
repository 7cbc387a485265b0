using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.UI.Dialogue;

namespace Tarn.Game.Nodes.Dialogue;

/// <summary>Lines of several talkers, each with its own side and anchor, taken from <see cref="param"/> in order.</summary>
public sealed class MultipleDialogue : BaseDialogueLines
{
    public SingleDialogueParam[] param = [];

    protected override void StartLines(bool auto) => Visitor.Dialogue.StartDialogue(param, auto);

    /// <summary>One line of a <see cref="MultipleDialogue"/>: its id, talker, side and the anchor whose world point the bubble takes when the lines start.</summary>
    [Serializable]
    public sealed class SingleDialogueParam
    {
        public string dialogue = "";
        public string talker = "";
        public DialogueLogic.ETalkerDirection direction;
        public SharedTransform displayAnchor = new();
    }
}
