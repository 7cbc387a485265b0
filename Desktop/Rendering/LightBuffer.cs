using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Executes a camera's light buffer: a render target of the current target's size is filled with
/// the ambient light, each point light is added through a radial texture of its falloff, and the
/// buffer is multiplied over the camera's viewport of the world drawn so far.
/// </summary>
internal sealed class LightBuffer(GraphicsDevice device, QuadBatch quads) : IDisposable
{
    private const int FalloffSize = 128;

    /// <summary>Adds each source's colour in full, whatever its alpha.</summary>
    private static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Multiplies what is drawn by the source's colour.</summary>
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor, ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private static readonly XnaVector2[] WholeTexture = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    private readonly Dictionary<int, XnaTexture> falloffs = new();
    private readonly XnaVector2[] corners = new XnaVector2[4];
    private readonly XnaVector2[] uvs = new XnaVector2[4];
    private RenderTarget2D? buffer;

    /// <summary>Lights what has been drawn into <paramref name="target"/>, then leaves the device drawing into it again.</summary>
    public void Apply(LightBufferDrawCommand lights, RenderTarget2D target)
    {
        quads.Flush();
        var lit = Buffer(target.Width, target.Height);
        device.SetRenderTarget(lit);
        device.Clear(lights.Ambient.ToXna());
        quads.SetState(Add, null);
        foreach (var light in lights.PointLights)
            AddPointLight(light, target.Height);
        quads.Flush();

        device.SetRenderTarget(target);
        var view = lights.Viewport;
        Square(view.xMin, target.Height - view.yMax, view.xMax, target.Height - view.yMin, corners);
        Square(view.xMin / target.Width, 1f - view.yMax / target.Height, view.xMax / target.Width, 1f - view.yMin / target.Height, uvs);
        quads.SetState(Multiply, null);
        quads.Add(lit, SamplerState.PointClamp, XnaColor.White, corners, uvs);
        quads.Flush();
    }

    /// <summary>
    /// One point light; channels above 1 (an intensity over 1) are drawn as several additions, since
    /// a vertex colour stops at 1.
    /// </summary>
    private void AddPointLight(PointLightShape light, float targetHeight)
    {
        var strongest = MathF.Max(light.Color.r, MathF.Max(light.Color.g, light.Color.b));
        if (!(strongest > 0f))
            return;
        var additions = (int)MathF.Ceiling(strongest);
        var share = new Engine.Color(light.Color.r / additions, light.Color.g / additions, light.Color.b / additions, 1f).ToXna();
        var y = targetHeight - light.Center.Y;
        Square(light.Center.X - light.Radius, y - light.Radius, light.Center.X + light.Radius, y + light.Radius, corners);
        var texture = Falloff(light.Falloff);
        for (var i = 0; i < additions; i++)
            quads.Add(texture, SamplerState.LinearClamp, share, corners, WholeTexture);
    }

    /// <summary>The brightness of a light of this falloff across its square, white at the centre.</summary>
    private XnaTexture Falloff(float falloff)
    {
        var key = (int)MathF.Round(falloff * 100f);
        if (falloffs.TryGetValue(key, out var texture))
            return texture;
        var shape = new PointLightShape(new System.Numerics.Vector2(FalloffSize / 2f), FalloffSize / 2f, Engine.Color.white, key / 100f);
        var pixels = new XnaColor[FalloffSize * FalloffSize];
        for (var y = 0; y < FalloffSize; y++)
        {
            for (var x = 0; x < FalloffSize; x++)
            {
                var distance = System.Numerics.Vector2.Distance(new System.Numerics.Vector2(x + 0.5f, y + 0.5f), shape.Center);
                var brightness = shape.BrightnessAt(distance);
                pixels[y * FalloffSize + x] = new XnaColor(brightness, brightness, brightness, 1f);
            }
        }
        texture = new XnaTexture(device, FalloffSize, FalloffSize);
        texture.SetData(pixels);
        falloffs[key] = texture;
        return texture;
    }

    private RenderTarget2D Buffer(int width, int height)
    {
        if (buffer is null || buffer.Width != width || buffer.Height != height)
        {
            buffer?.Dispose();
            buffer = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        return buffer;
    }

    /// <summary>The corners of an axis-aligned square going around from (left, top).</summary>
    private static void Square(float left, float top, float right, float bottom, XnaVector2[] into)
    {
        into[0] = new XnaVector2(left, top);
        into[1] = new XnaVector2(right, top);
        into[2] = new XnaVector2(right, bottom);
        into[3] = new XnaVector2(left, bottom);
    }

    public void Dispose()
    {
        buffer?.Dispose();
        foreach (var texture in falloffs.Values)
            texture.Dispose();
        falloffs.Clear();
    }
}
