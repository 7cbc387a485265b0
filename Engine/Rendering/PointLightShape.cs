using System.Numerics;

namespace Engine;

/// <summary>A point light as a camera sees it: centre and radius in screen pixels, colour already scaled by intensity.</summary>
public readonly record struct PointLightShape(Vector2 Center, float Radius, Color Color, float Falloff)
{
    /// <summary>How strongly the light shines at <paramref name="distance"/> pixels from its centre: 1 at the centre, 0 from the radius on.</summary>
    public float BrightnessAt(float distance)
    {
        if (Radius <= 0f || distance >= Radius)
            return 0f;
        return MathF.Pow(1f - distance / Radius, MathF.Max(Falloff, 0f));
    }
}
