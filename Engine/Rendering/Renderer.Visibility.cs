namespace Engine;

public abstract partial class Renderer
{
    /// <summary>Whether some camera drew this renderer in the last frame's draw step.</summary>
    public bool isVisible { get; private set; }

    /// <summary>The last draw step in which a camera drew this renderer.</summary>
    internal int DrawnInStep { get; set; } = -1;

    /// <summary>
    /// Records the outcome of a draw step; a change sends the visible or invisible notice to every
    /// behaviour of the renderer's object.
    /// </summary>
    internal void SetVisible(bool visible)
    {
        if (visible == isVisible)
            return;
        isVisible = visible;
        foreach (var behaviour in sceneObject.GetComponents<Behaviour>())
        {
            if (visible)
                behaviour.RunBecameVisible();
            else
                behaviour.RunBecameInvisible();
        }
    }
}
