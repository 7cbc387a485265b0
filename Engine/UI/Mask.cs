namespace Engine;

/// <summary>
/// Clips the graphics below to its rectangle and limits their ray casts to it. The graphic on the
/// mask's own object shows only when <see cref="showMaskGraphic"/> is set.
/// </summary>
public sealed class Mask : Behaviour, IClipper
{
    public Mask()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    public bool showMaskGraphic { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;
}
