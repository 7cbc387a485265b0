namespace Engine;

/// <summary>
/// A 2D light of the cameras that see its object's layer. Global lights together make the ambient
/// light (full white when no global light shines); point lights add their colour within their radius,
/// fading out by <see cref="falloff"/>. The light buffer multiplies the camera's world drawing; UI
/// drawn after it stays unlit.
/// </summary>
public sealed class Light2D : Behaviour
{
    public LightType lightType = LightType.Point;

    public Color color = Color.white;

    public float intensity = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float pointLightOuterRadius = 1f;

    /// <summary>The power of the fade toward the radius: 1 fades linearly, higher fades sooner, 0 gives a hard-edged disc.</summary>
    public float falloff = 1f;

    public Light2D()
    {
        sceneObject.Context.Rendering.Register(this);
    }

    public enum LightType
    {
        Global,
        Point,
    }

    /// <summary>What the light adds: its colour scaled by its intensity, opaque.</summary>
    internal Color Contribution => new(color.r * intensity, color.g * intensity, color.b * intensity, 1f);
}
