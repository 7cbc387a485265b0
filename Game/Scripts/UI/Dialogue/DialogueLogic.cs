namespace Tarn.Game.UI.Dialogue;

/// <summary>One speech bubble of the dialogue window; here only the sides a bubble may open towards.</summary>
public class DialogueLogic
{
    /// <summary>Where a speech bubble points.</summary>
    public enum ETalkerDirection
    {
        LeftBottom = 0,
        RightBottom = 1,
        LeftTop = 2,
        RightTop = 3,
    }
}
