namespace Engine;

/// <summary>A component whose rectangle clips the drawing and the ray casts of the graphics below it.</summary>
public interface IClipper
{
    RectTransform rectTransform { get; }
}
