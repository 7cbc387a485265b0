using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Rendering;

/// <summary>
/// The engine's graphics device on the desktop. The frame's draw list is executed once per engine
/// frame: by the host's draw, or earlier when the end-of-frame step reads the screen, so a capture
/// there sees the frame just recorded. Reads come back from the render targets top row first and are
/// turned to the engine's bottom-up rows.
/// </summary>
internal sealed class DesktopRenderDevice(EngineContext context, DrawListExecutor executor, RenderTextureTargets renderTextures,
    Func<RenderTarget2D> frame) : IRenderDevice
{
    private bool frameDrawn;

    /// <summary>A new engine frame begins; its draw list is not drawn yet.</summary>
    public void BeginFrame() => frameDrawn = false;

    /// <summary>Draws this frame's list, then what the GUI drew over it, into the frame target unless that was done already.</summary>
    public void DrawFrame()
    {
        if (frameDrawn)
            return;
        frameDrawn = true;
        try
        {
            executor.ExecuteFrame(context.DrawList, context.GuiDrawList, frame());
        }
        finally
        {
            frame().GraphicsDevice.SetRenderTarget(null);
        }
    }

    public void Render(DrawList list)
    {
        try
        {
            executor.ExecuteOver(list, frame());
        }
        finally
        {
            frame().GraphicsDevice.SetRenderTarget(null);
        }
    }

    public void ReadScreen(int x, int y, int width, int height, bool thisFrame, Color32[] into)
    {
        if (thisFrame)
            DrawFrame();
        Read(frame(), x, y, width, height, into);
    }

    public void ReadTexture(RenderTexture source, int x, int y, int width, int height, Color32[] into) =>
        Read(renderTextures.Get(source), x, y, width, height, into);

    public void WriteTexture(RenderTexture target, Color32[] pixels)
    {
        var surface = renderTextures.Get(target);
        var rows = new XnaColor[surface.Width * surface.Height];
        for (var row = 0; row < surface.Height; row++)
        {
            var to = (surface.Height - 1 - row) * surface.Width;
            for (var column = 0; column < surface.Width; column++)
            {
                var pixel = pixels[row * surface.Width + column];
                rows[to + column] = new XnaColor(pixel.r, pixel.g, pixel.b, pixel.a);
            }
        }

        surface.SetData(rows);
    }

    private static void Read(RenderTarget2D target, int x, int y, int width, int height, Color32[] into)
    {
        var rows = new XnaColor[width * height];
        target.GetData(0, new Rectangle(x, target.Height - y - height, width, height), rows, 0, rows.Length);
        for (var row = 0; row < height; row++)
        {
            var from = (height - 1 - row) * width;
            for (var column = 0; column < width; column++)
            {
                var pixel = rows[from + column];
                into[row * width + column] = new Color32(pixel.R, pixel.G, pixel.B, pixel.A);
            }
        }
    }
}
