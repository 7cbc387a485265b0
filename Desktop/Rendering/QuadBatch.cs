using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Textured triangles in render-target pixels (quads of any shape, strips, meshes), drawn in
/// submission order; consecutive ones of the same texture, sampling, blend and scissor go out in
/// one call. <see cref="SetState"/> chooses blend and scissor for what follows.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3 / 2;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private readonly VertexPositionColorTexture[] quad = new VertexPositionColorTexture[4];
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private XnaTexture? texture;
    private SamplerState sampler = SamplerState.LinearClamp;
    private BlendState blend = BlendState.NonPremultiplied;
    private Rectangle? scissor;
    private Point projected;
    private int vertexCount;
    private int indexCount;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, View = Matrix.Identity, World = Matrix.Identity,
        };
        White = new XnaTexture(device, 1, 1);
        White.SetData([Color.White]);
    }

    /// <summary>A white pixel, for shapes drawn in plain colour.</summary>
    public XnaTexture White { get; }

    /// <summary>The rasterizer state that cuts to <see cref="GraphicsDevice.ScissorRectangle"/>, for other batches.</summary>
    public RasterizerState Scissored => scissored;

    /// <summary>Sets how what follows blends and what it is cut to (null: not cut); a change sends what was added first.</summary>
    public void SetState(BlendState blendState, Rectangle? scissorRectangle)
    {
        if (blendState == blend && scissorRectangle == scissor)
            return;
        Flush();
        blend = blendState;
        scissor = scissorRectangle;
    }

    /// <summary>Adds a quad whose corners go around in order, each with its texture coordinate (top-left origin).</summary>
    public void Add(XnaTexture quadTexture, SamplerState quadSampler, Color color, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs)
    {
        for (var i = 0; i < 4; i++)
            quad[i] = new VertexPositionColorTexture(new Vector3(corners[i], 0f), color, uvs[i]);
        Add(quadTexture, quadSampler, quad, QuadIndices);
    }

    /// <summary>Adds triangles: three indices into <paramref name="shape"/> each.</summary>
    public void Add(XnaTexture shapeTexture, SamplerState shapeSampler, ReadOnlySpan<VertexPositionColorTexture> shape, ReadOnlySpan<int> shapeIndices)
    {
        if (shape.Length > MaxVertices || shapeIndices.Length > MaxIndices)
        {
            DrawAlone(shapeTexture, shapeSampler, shape, shapeIndices);
            return;
        }
        if (vertexCount > 0 && (shapeTexture != texture || shapeSampler != sampler))
            Flush();
        if (vertexCount + shape.Length > MaxVertices || indexCount + shapeIndices.Length > MaxIndices)
            Flush();
        texture = shapeTexture;
        sampler = shapeSampler;
        shape.CopyTo(vertices.AsSpan(vertexCount));
        for (var i = 0; i < shapeIndices.Length; i++)
            indices[indexCount + i] = (short)(vertexCount + shapeIndices[i]);
        vertexCount += shape.Length;
        indexCount += shapeIndices.Length;
    }

    /// <summary>Draws what was added into the current render target.</summary>
    public void Flush()
    {
        if (indexCount > 0 && texture is not null)
        {
            foreach (var pass in Prepare(texture, sampler))
            {
                pass.Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
            }
        }
        vertexCount = indexCount = 0;
    }

    /// <summary>A shape larger than the batch goes out on its own, with 32-bit indices.</summary>
    private void DrawAlone(XnaTexture shapeTexture, SamplerState shapeSampler, ReadOnlySpan<VertexPositionColorTexture> shape, ReadOnlySpan<int> shapeIndices)
    {
        Flush();
        var shapeVertices = shape.ToArray();
        var wideIndices = shapeIndices.ToArray();
        foreach (var pass in Prepare(shapeTexture, shapeSampler))
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, shapeVertices, 0, shapeVertices.Length, wideIndices, 0, wideIndices.Length / 3);
        }
    }

    /// <summary>
    /// Puts the device into this batch's state and gives the passes to draw with. The projection is
    /// set again only when the target's size changed, so a texture switch changes only the texture.
    /// </summary>
    private EffectPassCollection Prepare(XnaTexture drawTexture, SamplerState drawSampler)
    {
        var viewport = device.Viewport;
        if (projected.X != viewport.Width || projected.Y != viewport.Height)
        {
            effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
            projected = new Point(viewport.Width, viewport.Height);
        }

        if (effect.Texture != drawTexture)
        {
            effect.Texture = drawTexture;
        }

        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissor is null ? RasterizerState.CullNone : scissored;
        if (scissor is { } cut)
            device.ScissorRectangle = cut;
        device.SamplerStates[0] = drawSampler;
        return effect.CurrentTechnique.Passes;
    }

    public void Dispose()
    {
        effect.Dispose();
        White.Dispose();
        scissored.Dispose();
    }
}
