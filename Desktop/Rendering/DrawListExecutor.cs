/*
 * Walks a draw list in order and turns its commands into batched quads, triangles, light passes
 * and text on the current render target. ExecuteFrame and ExecuteOver both go through Execute,
 * which binds the frame, runs the commands and flushes the batch at the end. Camera passes and
 * target commands move the shared target field, and later commands take their y flip and clipping
 * from its size. Since the batch holds geometry back, it has to be flushed before the target
 * changes or anything else draws straight onto it.
 */
using System.Runtime.InteropServices;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Executes the engine's draw list into the frame's render target (and the render textures its
/// camera passes name). This is where the engine's y-up screen (and bottom-up textures) turn into
/// MonoGame's y-down targets (and top-down textures), once; clip rectangles become scissors.
/// </summary>
internal sealed partial class DrawListExecutor(GraphicsDevice device, TextureCache textures, RenderTextureTargets renderTextures,
    QuadBatch quads, LightBuffer lights, TextDrawer text)
{
    /// <summary>
    /// Adds the source colour, scaled by its alpha, to what is there and leaves the target's alpha
    /// alone: 0.5 at alpha 0.5 over 0.25 gives 0.5 * 0.5 + 0.25 = 0.5.
    /// </summary>
    private static readonly BlendState Additive = new()
    {
        ColorSourceBlend = Blend.SourceAlpha, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// Scratch storage refilled for each quad or triangle list, so nothing in it may be relied on
    /// from one command to the next.
    /// </summary>
    private readonly XnaVector2[] corners = new XnaVector2[4];
    private readonly XnaVector2[] uvs = new XnaVector2[4];
    private readonly List<VertexPositionColorTexture> shape = new();
    private readonly List<int> shapeIndices = new();
    /// <summary>
    /// The frame's own target, to which a command without a render texture returns; target below is
    /// the one bound now. Both are null until a list is executed.
    /// </summary>
    private RenderTarget2D screen = null!;
    private RenderTarget2D target = null!;

    /// <summary>
    /// Draws a frame: the screen starts black, the frame's list is drawn, then the GUI's over it, and
    /// the per-frame device caches age by one frame.
    /// </summary>
    public void ExecuteFrame(DrawList list, DrawList? gui, RenderTarget2D frame)
    {
        Execute(list, frame, startsFrame: true);
        if (gui is not null)
            Execute(gui, frame, startsFrame: false);
        // The caches age here and not in ExecuteOver, so a camera rendered on request does not
        // count as a frame. Both lists must be drawn first.
        textures.EndFrame();
        renderTextures.EndFrame();
        text.EndFrame();
    }

    /// <summary>Draws a list over what the targets already hold (a camera rendered on request).</summary>
    public void ExecuteOver(DrawList list, RenderTarget2D frame) => Execute(list, frame, startsFrame: false);

    private void Execute(DrawList list, RenderTarget2D frame, bool startsFrame)
    {
        screen = frame;
        SetTarget(frame);
        // Clears the frame target alone; a render texture is cleared when a camera pass on it asks
        // for that.
        if (startsFrame)
            device.Clear(Microsoft.Xna.Framework.Color.Black);
        try
        {
            foreach (var command in list.Commands)
                Execute(command);
        }
        finally
        {
            // Runs even when a command throws, so quads queued for this list are not left in the
            // batch to land in the next one.
            quads.Flush();
        }
    }

    private void Execute(DrawCommand command)
    {
        // Every command starts from plain alpha blending cut to its own clip; a kind may ask for more.
        var scissor = command.Clip is { } clip ? Scissor(clip) : (Rectangle?)null;
        // The clip is converted with the size of the target bound by earlier commands, so a switch
        // of target has to come before the draws meant for it.
        quads.SetState(BlendState.NonPremultiplied, scissor);
        switch (command)
        {
            case CameraDrawCommand pass:
                BeginPass(pass);
                break;
            case RenderTargetDrawCommand switchTo:
                // Quads queued so far belong to the old target and must reach it before the
                // switch.
                quads.Flush();
                SetTarget(switchTo.Target is { } texture ? renderTextures.Get(texture) : screen);
                break;
            case LightBufferDrawCommand lit:
                // Lights are applied to the target directly, so the quads recorded before them
                // have to be there already.
                quads.Flush();
                lights.Apply(lit, target);
                break;
            case SpriteDrawCommand sprite:
                quads.SetState(BlendOf(sprite.Blend), scissor);
                AddSprite(sprite);
                break;
            case TrianglesDrawCommand triangles:
                quads.SetState(BlendOf(triangles.Blend), scissor);
                AddTriangles(triangles);
                break;
            case TextDrawCommand words:
                text.Draw(words, target.Height);
                break;
            case UIQuadsDrawCommand ui:
                AddQuads(ui);
                break;
            case UITextDrawCommand words:
                text.Draw(words, target.Height);
                break;
            case GuiRectDrawCommand fill:
                AddFill(fill);
                break;
            case GuiTextDrawCommand words:
                text.Draw(words, target.Height);
                break;
        }
    }

    /// <summary>Switches to the pass's target and clears its viewport as the flags say.</summary>
    private void BeginPass(CameraDrawCommand pass)
    {
        quads.Flush();
        SetTarget(pass.Target is { } texture ? renderTextures.Get(texture) : screen);
        // The viewport limits just the clear; it is not kept for the draws that follow, which are
        // cut by their own clips.
        if (!pass.ClearsColor)
            return;
        var area = Area(pass.Viewport);
        if (area == new Rectangle(0, 0, target.Width, target.Height))
        {
            device.Clear(pass.BackgroundColor.ToXna());
            return;
        }
        // A viewport covering part of the target is painted as a quad, so pixels outside it
        // survive. Opaque blending replaces what is there, even when the background colour is
        // transparent.
        quads.SetState(BlendState.Opaque, area);
        Square(area, corners);
        // The corners double as texture coordinates. They are pixel positions, not 0 to 1, so this
        // relies on White having one colour throughout.
        quads.Add(quads.White, SamplerState.PointClamp, pass.BackgroundColor.ToXna(), corners, corners);
        quads.Flush();
    }

    private void AddSprite(SpriteDrawCommand sprite)
    {
        for (var i = 0; i < 4; i++)
            corners[i] = ToTarget(sprite.Corners[i]);

        // Uploads put the top row first, so v turns over with the rows.
        var (u0, u1) = (sprite.UvMin.X, sprite.UvMax.X);
        // A UvMin.Y of 0.25 and UvMax.Y of 0.75 become v0 = 0.75 and v1 = 0.25. The assignments
        // below expect the sprite's corners in the order min-min, max-min, max-max, min-max.
        var (v0, v1) = (1f - sprite.UvMin.Y, 1f - sprite.UvMax.Y);
        uvs[0] = new XnaVector2(u0, v0);
        uvs[1] = new XnaVector2(u1, v0);
        uvs[2] = new XnaVector2(u1, v1);
        uvs[3] = new XnaVector2(u0, v1);
        quads.Add(textures.Get(sprite.Texture), SamplerFor(sprite.Texture), sprite.Color.ToXna(), corners, uvs);
    }

    private void AddTriangles(TrianglesDrawCommand triangles)
    {
        shape.Clear();
        foreach (var vertex in triangles.Vertices)
        {
            var uv = new XnaVector2(vertex.Uv.X, 1f - vertex.Uv.Y);
            shape.Add(new VertexPositionColorTexture(new Vector3(ToTarget(vertex.Position), 0f), vertex.Color.ToXna(), uv));
        }
        // Without a texture the vertex colours alone decide the look, through the white texture.
        var (texture, sampler) = triangles.Texture is { } own
            ? (textures.Get(own), SamplerFor(own))
            : (quads.White, SamplerState.PointClamp);
        shapeIndices.Clear();
        shapeIndices.AddRange(triangles.Indices);
        // The spans look straight into the lists' storage, so neither list may grow while the
        // batch reads them. Indices count from this command's first vertex.
        quads.Add(texture, sampler, CollectionsMarshal.AsSpan(shape), CollectionsMarshal.AsSpan(shapeIndices));
    }

    private void AddFill(GuiRectDrawCommand fill)
    {
        var area = fill.Area;
        corners[0] = ToTarget(area.min);
        corners[1] = ToTarget(new System.Numerics.Vector2(area.xMax, area.yMin));
        corners[2] = ToTarget(area.max);
        corners[3] = ToTarget(new System.Numerics.Vector2(area.xMin, area.yMax));
        quads.Add(quads.White, SamplerState.PointClamp, fill.Color.ToXna(), corners, corners);
    }

    private void SetTarget(RenderTarget2D next)
    {
        // Field and device change together, since flips and clips are computed from the field
        // while the drawing goes to the device's target.
        target = next;
        device.SetRenderTarget(next);
    }

    /// <summary>
    /// On a target 1080 high, y = 100 becomes 980; x is unchanged.
    /// </summary>
    private XnaVector2 ToTarget(System.Numerics.Vector2 screenPoint) => new(screenPoint.X, target.Height - screenPoint.Y);

    /// <summary>The whole pixels a y-up rectangle touches on the target, kept inside it.</summary>
    private Rectangle Area(Engine.Rect rect)
    {
        // Edges round outwards: on a 100 by 100 target, x 10.2 to 20.5 and y 5.5 to 15.2 give left
        // 10, right 21, top 84, bottom 95. Clamping right from left and bottom from top keeps the
        // size from going negative, so a rectangle wholly outside comes out empty.
        var left = Math.Clamp((int)MathF.Floor(rect.xMin), 0, target.Width);
        var right = Math.Clamp((int)MathF.Ceiling(rect.xMax), left, target.Width);
        var top = Math.Clamp((int)MathF.Floor(target.Height - rect.yMax), 0, target.Height);
        var bottom = Math.Clamp((int)MathF.Ceiling(target.Height - rect.yMin), top, target.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private Rectangle Scissor(Engine.Rect clip) => Area(clip);

    private static void Square(Rectangle area, XnaVector2[] into)
    {
        // The rectangle is already in y-down target pixels, so these points must not go through
        // ToTarget.
        into[0] = new XnaVector2(area.Left, area.Top);
        into[1] = new XnaVector2(area.Right, area.Top);
        into[2] = new XnaVector2(area.Right, area.Bottom);
        into[3] = new XnaVector2(area.Left, area.Bottom);
    }

    private static BlendState BlendOf(MaterialBlend blend) => blend == MaterialBlend.Additive ? Additive : BlendState.NonPremultiplied;

    /// <summary>
    /// Filter modes other than Point sample linearly, and wrap modes other than Repeat clamp.
    /// </summary>
    private static SamplerState SamplerFor(Engine.Texture2D texture) => (texture.filterMode, texture.wrapMode) switch
    {
        (FilterMode.Point, TextureWrapMode.Repeat) => SamplerState.PointWrap,
        (FilterMode.Point, _) => SamplerState.PointClamp,
        (_, TextureWrapMode.Repeat) => SamplerState.LinearWrap,
        _ => SamplerState.LinearClamp,
    };
}
