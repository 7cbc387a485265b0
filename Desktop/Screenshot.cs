using Engine;
using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop;

/// <summary>Reads a finished frame back from its render target and writes it as an opaque PNG.</summary>
internal static class Screenshot
{
    public static void Save(RenderTarget2D frame, string path)
    {
        var pixels = new XnaColor[frame.Width * frame.Height];
        frame.GetData(pixels);

        // The render target's rows come back top row first, which is also PNG's row order.
        var rgb = new byte[pixels.Length * 3];
        for (var i = 0; i < pixels.Length; i++)
        {
            rgb[i * 3] = pixels[i].R;
            rgb[i * 3 + 1] = pixels[i].G;
            rgb[i * 3 + 2] = pixels[i].B;
        }

        AtomicFile.Write(path, stream =>
            new ImageWriter().WritePng(rgb, frame.Width, frame.Height, ColorComponents.RedGreenBlue, stream));
    }
}
