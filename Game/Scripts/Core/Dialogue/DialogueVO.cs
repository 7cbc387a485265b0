namespace Tarn.Game.Core.Dialogue;

/// <summary>One row of the dialogue table. Placeholder: the dialogue table gives it its columns.</summary>
public class DialogueVO;
