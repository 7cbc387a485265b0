using System.Numerics;

namespace Engine;

/// <summary>
/// Ends a camera's world drawing under 2D lights: the light buffer over <see cref="Viewport"/> starts
/// at <see cref="Ambient"/>, each point light adds its colour by its brightness, and the world image
/// is multiplied by the buffer. What the camera draws afterwards (its canvases) is unlit.
/// </summary>
public sealed record LightBufferDrawCommand(Camera Camera, Rect Viewport, Color Ambient, IReadOnlyList<PointLightShape> PointLights) : DrawCommand
{
    /// <summary>The buffer's value at a screen point (channels may pass 1; the multiply clamps them).</summary>
    public Color LightAt(Vector2 point)
    {
        var light = Ambient;
        foreach (var shape in PointLights)
        {
            var brightness = shape.BrightnessAt(Vector2.Distance(point, shape.Center));
            light += new Color(shape.Color.r * brightness, shape.Color.g * brightness, shape.Color.b * brightness, 0f);
        }
        return light;
    }
}
