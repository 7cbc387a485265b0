using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop;

/// <summary>
/// The render target every frame is drawn into, always of the virtual screen's size, and its
/// letterboxed presentation in the window's back buffer.
/// </summary>
internal sealed class VirtualScreenTarget : IDisposable
{
    private readonly GraphicsDevice device;

    public VirtualScreenTarget(GraphicsDevice device, int width, int height)
    {
        this.device = device;
        Frame = Create(width, height);
    }

    public RenderTarget2D Frame { get; private set; }

    /// <summary>Where the picture sits in the window; window positions map back through it.</summary>
    public Letterbox Box
    {
        get
        {
            var back = device.PresentationParameters;
            return Letterbox.Fit(Frame.Width, Frame.Height, back.BackBufferWidth, back.BackBufferHeight);
        }
    }

    /// <summary>Follows a change of the virtual screen's size.</summary>
    public void Resize(int width, int height)
    {
        if (width == Frame.Width && height == Frame.Height)
            return;
        Frame.Dispose();
        Frame = Create(width, height);
    }

    /// <summary>Scales the finished frame into the window, black bars where the aspects differ.</summary>
    public void Present(SpriteBatch batch)
    {
        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        var box = Box;
        batch.Begin(samplerState: SamplerState.LinearClamp);
        try
        {
            batch.Draw(Frame, new Rectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        }
        finally
        {
            batch.End();
        }
    }

    private RenderTarget2D Create(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    public void Dispose() => Frame.Dispose();
}
