/*
 * Rasterises shapes into a byte buffer and encodes it as PNG. Draw tests each pixel centre against
 * the shape and an inset copy of it, and Set stores the chosen colour. Calls can be chained, with
 * later shapes replacing earlier pixels rather than blending, and ToPng encodes whatever has been
 * drawn so far.
 */
using StbImageWriteSharp;

namespace Tools.PlaceholderArt;

/// <summary>An RGBA image, transparent where nothing is drawn, rows from the top.</summary>
internal sealed class Picture
{
    private readonly byte[] pixels;

    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the shape with <paramref name="fill"/> inside an outline <paramref name="outlineWidth"/> pixels wide of the fill's outline colour.</summary>
    public Picture Draw(Shape shape, Rgba fill, int outlineWidth) => Draw(shape, fill, fill.Outline, outlineWidth);

    public Picture Draw(Shape shape, Rgba fill, Rgba outline, int outlineWidth)
    {
        // Pixels in the shape but not in its inset form the outline.
        var inner = shape.Inset(outlineWidth);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Sampling at the centre means pixel (0, 0) is tested at (0.5, 0.5).
                double cx = x + 0.5, cy = y + 0.5;
                if (shape.Contains(cx, cy))
                {
                    Set(x, y, inner.Contains(cx, cy) ? fill : outline);
                }
            }
        }

        return this;
    }

    public byte[] ToPng()
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    private void Set(int x, int y, Rgba colour)
    {
        // Four bytes per pixel, row by row: at width 10, pixel (3, 2) starts at 92. There is no
        // bounds check, so callers must stay inside the picture, as Draw's loops do.
        var at = (y * Width + x) * 4;
        (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.R, colour.G, colour.B, colour.A);
    }
}
