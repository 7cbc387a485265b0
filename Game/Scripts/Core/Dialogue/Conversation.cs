using System.Numerics;
using Tarn.Game.UI.Dialogue;

namespace Tarn.Game.Core.Dialogue;

/// <summary>One step of a dialogue sequence: the line, where its bubble points, which way it opens and who says it.</summary>
public struct Conversation
{
    public DialogueVO dialogueVo;

    /// <summary>The talker's point in design-screen units, fixed when the sequence starts.</summary>
    public Vector2 screenPos;

    public DialogueLogic.ETalkerDirection direction;

    /// <summary>The speaker id; the window keeps one group of bubbles per speaker.</summary>
    public string talker;
}
