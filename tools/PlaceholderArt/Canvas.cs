using StbImageWriteSharp;

namespace Tools.PlaceholderArt;

/// <summary>
/// An RGBA picture being drawn, top row first, with the few strokes the placeholders use: rounded
/// badges with a rim, filled discs, rings, blocks and text in a 5 x 7 pixel font scaled by whole pixels.
/// </summary>
internal sealed class Canvas
{
    private readonly byte[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A rounded rectangle filling the canvas: <paramref name="fill"/> inside a rim of <paramref name="rim"/>.</summary>
    public void Badge(Rgba fill, Rgba rim, int radius, int rimWidth)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var outside = DistanceOutsideRounded(x, y, radius);
                if (outside > 0f)
                {
                    continue;
                }

                Set(x, y, outside > -rimWidth ? rim : fill);
            }
        }
    }

    public void Disc(float centreX, float centreY, float radius, Rgba colour)
    {
        for (var y = (int)(centreY - radius); y <= (int)(centreY + radius); y++)
        {
            for (var x = (int)(centreX - radius); x <= (int)(centreX + radius); x++)
            {
                var dx = x + 0.5f - centreX;
                var dy = y + 0.5f - centreY;
                if (dx * dx + dy * dy <= radius * radius)
                {
                    Set(x, y, colour);
                }
            }
        }
    }

    /// <summary>A ring between the two radii around the centre.</summary>
    public void Ring(float centreX, float centreY, float outerRadius, float innerRadius, Rgba colour)
    {
        for (var y = (int)(centreY - outerRadius); y <= (int)(centreY + outerRadius); y++)
        {
            for (var x = (int)(centreX - outerRadius); x <= (int)(centreX + outerRadius); x++)
            {
                var dx = x + 0.5f - centreX;
                var dy = y + 0.5f - centreY;
                var squared = dx * dx + dy * dy;
                if (squared <= outerRadius * outerRadius && squared > innerRadius * innerRadius)
                {
                    Set(x, y, colour);
                }
            }
        }
    }

    /// <summary>Text centred on the canvas, each font pixel drawn as a <paramref name="scale"/>-pixel square.</summary>
    public void CentredText(string text, int scale, Rgba colour)
    {
        var width = PixelFont.Width(text) * scale;
        var left = (Width - width) / 2;
        var top = (Height - PixelFont.Height * scale) / 2;
        var cursor = left;
        foreach (var glyph in text)
        {
            var rows = PixelFont.Rows(glyph);
            for (var row = 0; row < rows.Length; row++)
            {
                for (var column = 0; column < PixelFont.GlyphWidth; column++)
                {
                    if (rows[row][column] == '#')
                    {
                        Square(cursor + column * scale, top + row * scale, scale, colour);
                    }
                }
            }

            cursor += (PixelFont.GlyphWidth + 1) * scale;
        }
    }

    /// <summary>A stroke of round dots <paramref name="width"/> pixels across, from one point to the other.</summary>
    public void Line(float fromX, float fromY, float toX, float toY, float width, Rgba colour)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(toX - fromX), MathF.Abs(toY - fromY))));
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            Disc(fromX + (toX - fromX) * t, fromY + (toY - fromY) * t, width / 2f, colour);
        }
    }

    public byte[] ToPng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A filled rectangle; its top-left pixel at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void Block(int left, int top, int width, int height, Rgba colour)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                Set(x, y, colour);
            }
        }
    }

    /// <summary>Draws <paramref name="picture"/> with its top-left pixel at (<paramref name="left"/>, <paramref name="top"/>); its clear pixels leave this canvas as it is.</summary>
    public void Paste(Canvas picture, int left, int top)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var at = (y * picture.Width + x) * 4;
                if (picture.pixels[at + 3] != 0)
                {
                    Set(left + x, top + y, new Rgba(picture.pixels[at], picture.pixels[at + 1], picture.pixels[at + 2], picture.pixels[at + 3]));
                }
            }
        }
    }

    /// <summary>A copy drawn <paramref name="factor"/> times the size, each pixel taken from the nearest one of this canvas.</summary>
    public Canvas Scaled(float factor)
    {
        var copy = new Canvas(Math.Max(1, (int)(Width * factor)), Math.Max(1, (int)(Height * factor)));
        for (var y = 0; y < copy.Height; y++)
        {
            for (var x = 0; x < copy.Width; x++)
            {
                var from = (Math.Min(Height - 1, (int)(y / factor)) * Width + Math.Min(Width - 1, (int)(x / factor))) * 4;
                var to = (y * copy.Width + x) * 4;
                Array.Copy(pixels, from, copy.pixels, to, 4);
            }
        }

        return copy;
    }

    private void Square(int left, int top, int size, Rgba colour) => Block(left, top, size, size, colour);

    private void Set(int x, int y, Rgba colour)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var at = (y * Width + x) * 4;
        (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.R, colour.G, colour.B, colour.A);
    }

    /// <summary>How far the pixel centre lies outside the canvas's rounded rectangle (negative inside).</summary>
    private float DistanceOutsideRounded(int x, int y, int radius)
    {
        var px = x + 0.5f;
        var py = y + 0.5f;
        var cx = Math.Clamp(px, radius, Width - radius);
        var cy = Math.Clamp(py, radius, Height - radius);
        var dx = px - cx;
        var dy = py - cy;
        var toCorner = MathF.Sqrt(dx * dx + dy * dy);
        var toEdge = Math.Min(Math.Min(px, Width - px), Math.Min(py, Height - py));
        return dx != 0f || dy != 0f ? toCorner - radius : -toEdge;
    }
}
