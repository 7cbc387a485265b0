using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Executes the engine's draw list into the frame's render target. This is where the engine's y-up
/// screen (and bottom-up textures) turn into MonoGame's y-down target (and top-down textures), once.
/// </summary>
internal sealed partial class DrawListExecutor(GraphicsDevice device, TextureCache textures, QuadBatch quads, TextDrawer text)
{
    private readonly XnaVector2[] corners = new XnaVector2[4];
    private readonly XnaVector2[] uvs = new XnaVector2[4];
    private float targetHeight;

    public void Execute(DrawList list, RenderTarget2D target)
    {
        device.SetRenderTarget(target);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        targetHeight = target.Height;
        try
        {
            foreach (var command in list.Commands)
                Execute(command);
        }
        finally
        {
            quads.Flush();
            quads.SetScissor(null);
            textures.EndFrame();
        }
    }

    private void Execute(DrawCommand command)
    {
        quads.SetScissor(ScissorFor(command.Clip));
        switch (command)
        {
            case CameraDrawCommand pass:
                quads.Flush();
                if (pass.ClearsColor)
                    device.Clear(pass.BackgroundColor.ToXna());
                break;
            case SpriteDrawCommand sprite:
                AddSprite(sprite);
                break;
            case TextDrawCommand words:
                text.Draw(words, targetHeight);
                break;
            case UIQuadsDrawCommand ui:
                AddQuads(ui);
                break;
            case UITextDrawCommand words:
                text.Draw(words, targetHeight);
                break;
        }
    }

    private void AddSprite(SpriteDrawCommand sprite)
    {
        for (var i = 0; i < 4; i++)
            corners[i] = ToTarget(sprite.Corners[i]);

        // Uploads put the top row first, so v turns over with the rows.
        var (u0, u1) = (sprite.UvMin.X, sprite.UvMax.X);
        var (v0, v1) = (1f - sprite.UvMin.Y, 1f - sprite.UvMax.Y);
        uvs[0] = new XnaVector2(u0, v0);
        uvs[1] = new XnaVector2(u1, v0);
        uvs[2] = new XnaVector2(u1, v1);
        uvs[3] = new XnaVector2(u0, v1);
        quads.Add(textures.Get(sprite.Texture), SamplerFor(sprite.Texture), sprite.Color.ToXna(), corners, uvs);
    }

    private XnaVector2 ToTarget(System.Numerics.Vector2 screen) => new(screen.X, targetHeight - screen.Y);

    private static SamplerState SamplerFor(Engine.Texture2D texture) => (texture.filterMode, texture.wrapMode) switch
    {
        (FilterMode.Point, TextureWrapMode.Repeat) => SamplerState.PointWrap,
        (FilterMode.Point, _) => SamplerState.PointClamp,
        (_, TextureWrapMode.Repeat) => SamplerState.LinearWrap,
        _ => SamplerState.LinearClamp,
    };
}
