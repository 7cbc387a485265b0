namespace Engine;

public sealed partial class Texture2D
{
    /// <summary>The colour at a pixel; coordinates beyond the edge follow <see cref="wrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => ReadPixel(Wrap(x, width), Wrap(y, height));

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, width, height);

    /// <summary>A block of pixels inside the texture, row by row from its bottom.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                block[row * blockWidth + column] = ReadPixel(x + column, y + row);
        }
        return block;
    }

    /// <summary>Sets one pixel; a pixel outside the texture is ignored. Call <see cref="Apply"/> to show changes.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && y >= 0 && x < width && y < height)
            WritePixel(x, y, color);
    }

    /// <summary>Sets every pixel, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, width, height, colors);

    /// <summary>Sets a block of pixels inside the texture, row by row from its bottom.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException($"{colors.Length} colours cannot fill a {blockWidth}x{blockHeight} block", nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                WritePixel(x + column, y + row, colors[row * blockWidth + column]);
        }
    }

    private Color ReadPixel(int x, int y)
    {
        var at = (y * width + x) * BytesPerPixel;
        return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    private void WritePixel(int x, int y, Color color)
    {
        Color32 bytes = color;
        var at = (y * width + x) * BytesPerPixel;
        pixels[at] = bytes.r;
        pixels[at + 1] = bytes.g;
        pixels[at + 2] = bytes.b;
        pixels[at + 3] = format == TextureFormat.RGB24 ? byte.MaxValue : bytes.a;
    }

    private int Wrap(int coordinate, int size) => wrapMode == TextureWrapMode.Repeat
        ? ((coordinate % size) + size) % size
        : Math.Clamp(coordinate, 0, size - 1);

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentException($"Block ({x}, {y}, {blockWidth}x{blockHeight}) lies outside the {width}x{height} texture");
    }
}
