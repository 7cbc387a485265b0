using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Textured quads of any shape (rotated, sheared, mirrored) in render-target pixels, drawn in
/// submission order; consecutive quads of the same texture and sampling go out in one call.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private XnaTexture? texture;
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private SamplerState sampler = SamplerState.LinearClamp;
    private Rectangle? scissor;
    private int quads;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var i = 0; i < MaxQuads; i++)
        {
            var first = (short)(i * 4);
            indices[i * 6] = first;
            indices[i * 6 + 1] = (short)(first + 1);
            indices[i * 6 + 2] = (short)(first + 2);
            indices[i * 6 + 3] = first;
            indices[i * 6 + 4] = (short)(first + 2);
            indices[i * 6 + 5] = (short)(first + 3);
        }
    }

    /// <summary>Adds a quad whose corners go around in order, each with its texture coordinate (top-left origin).</summary>
    public void Add(XnaTexture quadTexture, SamplerState quadSampler, Color color, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs)
    {
        if (quads > 0 && (quadTexture != texture || quadSampler != sampler))
            Flush();
        if (quads == MaxQuads)
            Flush();
        texture = quadTexture;
        sampler = quadSampler;
        for (var i = 0; i < 4; i++)
            vertices[quads * 4 + i] = new VertexPositionColorTexture(new Vector3(corners[i], 0f), color, uvs[i]);
        quads++;
    }

    /// <summary>Cuts the quads added from now on to <paramref name="area"/> (render-target pixels); null draws them whole.</summary>
    public void SetScissor(Rectangle? area)
    {
        if (area == scissor)
            return;
        Flush();
        scissor = area;
    }

    /// <summary>Draws what was added into the current render target.</summary>
    public void Flush()
    {
        if (quads == 0 || texture is null)
            return;
        var viewport = device.Viewport;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        effect.Texture = texture;
        device.BlendState = BlendState.NonPremultiplied;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissor is null ? RasterizerState.CullNone : Scissored;
        if (scissor is { } area)
            device.ScissorRectangle = Rectangle.Intersect(area, new Rectangle(0, 0, viewport.Width, viewport.Height));
        device.SamplerStates[0] = sampler;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        quads = 0;

        // Clears of the next camera pass must reach the whole target.
        device.RasterizerState = RasterizerState.CullNone;
    }

    public void Dispose() => effect.Dispose();
}
