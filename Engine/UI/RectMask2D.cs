namespace Engine;

/// <summary>Clips the graphics below to its rectangle and limits their ray casts to it.</summary>
public sealed class RectMask2D : Behaviour, IClipper
{
    public RectMask2D()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    public RectTransform rectTransform => (RectTransform)transform;
}
