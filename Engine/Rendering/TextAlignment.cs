namespace Engine;

/// <summary>How the lines of a world text line up with each other and with the text's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
