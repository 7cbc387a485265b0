namespace Tarn.Game.Core.Dialogue;

/// <summary>One row of the dialogue table: a spoken line.</summary>
public class DialogueVO
{
    /// <summary>The line's id, as the behaviour trees name it.</summary>
    public string id = "";

    /// <summary>Text key of the line, handed to the dialogue window.</summary>
    public string localizationKey = "";
}
