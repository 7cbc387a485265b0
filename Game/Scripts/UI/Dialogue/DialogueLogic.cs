namespace Tarn.Game.UI.Dialogue;

/// <summary>The dialogue window. Placeholder: the dialogue window gives it its behaviour.</summary>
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
