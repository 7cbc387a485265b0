using EngineColor = Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Rendering;

internal static class ColorConversion
{
    /// <summary>The colour as it stands, for straight-alpha blending.</summary>
    public static XnaColor ToXna(this EngineColor color) => new(Clamp(color.r), Clamp(color.g), Clamp(color.b), Clamp(color.a));

    /// <summary>The colour with its alpha multiplied in, for premultiplied blending (font glyphs).</summary>
    public static XnaColor ToXnaPremultiplied(this EngineColor color)
    {
        var a = Clamp(color.a);
        return new XnaColor(Clamp(color.r) * a, Clamp(color.g) * a, Clamp(color.b) * a, a);
    }

    private static float Clamp(float value) => Math.Clamp(value, 0f, 1f);
}
