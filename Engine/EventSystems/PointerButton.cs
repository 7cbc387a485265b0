namespace Engine;

/// <summary>The mouse button an event is about; touches count as <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
