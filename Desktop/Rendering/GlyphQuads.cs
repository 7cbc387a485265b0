using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Rendering;

/// <summary>
/// Takes the glyph quads the rasteriser lays out for one character (in its pixels, y down, the
/// line's top at 0) through a placement of the caller's into render-target pixels, and adds them to
/// the quad batch in the frame's drawing order.
/// </summary>
internal sealed class GlyphQuads(GraphicsDevice device, QuadBatch quads) : IFontStashRenderer2
{
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] uvs = new Vector2[4];

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Where the rasteriser's pixel positions of the glyph being drawn go in the render target.</summary>
    public Func<Vector2, Vector2> Placement { get; set; } = p => p;

    public XnaColor Color { get; set; } = XnaColor.White;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        corners[0] = Placement(new Vector2(topLeft.Position.X, topLeft.Position.Y));
        corners[1] = Placement(new Vector2(topRight.Position.X, topRight.Position.Y));
        corners[2] = Placement(new Vector2(bottomRight.Position.X, bottomRight.Position.Y));
        corners[3] = Placement(new Vector2(bottomLeft.Position.X, bottomLeft.Position.Y));
        uvs[0] = topLeft.TextureCoordinate;
        uvs[1] = topRight.TextureCoordinate;
        uvs[2] = bottomRight.TextureCoordinate;
        uvs[3] = bottomLeft.TextureCoordinate;
        quads.Add(texture, SamplerState.LinearClamp, Color, corners, uvs);
    }
}
