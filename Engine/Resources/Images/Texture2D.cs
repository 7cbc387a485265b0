using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// An image held as CPU pixels, row 0 at the bottom (the engine's y-up convention), four bytes per
/// pixel whatever the format (an opaque texture keeps alpha at 255). <see cref="Apply"/> marks the
/// copy a graphics device holds as stale; the desktop host re-uploads when <see cref="ContentVersion"/>
/// changes. Nothing here needs a graphics device.
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private const int BytesPerPixel = 4;

    private byte[] pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = true)
        : base("")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        this.format = format;
        this.mipChain = mipChain;
        pixels = Blank(width, height, format);
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public TextureFormat format { get; private set; }

    /// <summary>Whether the device copy should carry smaller levels for drawing scaled down.</summary>
    public bool mipChain { get; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Grows whenever the pixels were applied, so the device copy can follow.</summary>
    internal int ContentVersion { get; private set; }

    /// <summary>The RGBA bytes, bottom row first, for the desktop host's upload.</summary>
    internal ReadOnlySpan<byte> PixelData => pixels;

    /// <summary>Marks the device copy stale after pixel changes.</summary>
    public void Apply() => ContentVersion++;

    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG (RGBA32 when the image has alpha,
    /// else RGB24); false, with the texture unchanged, when the bytes are no readable image or
    /// declare a size past the limits of <see cref="ImageHeader"/>.
    /// </summary>
    public bool LoadImage(byte[] data) => LoadImage(data, out _);

    /// <summary>Like <see cref="LoadImage(byte[])"/>; <paramref name="fault"/> says why the bytes were refused.</summary>
    internal bool LoadImage(byte[] data, out string? fault)
    {
        fault = ImageHeader.FindFault(data);
        if (fault is not null)
            return false;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            fault = exception.Message;
            return false;
        }
        if (image.Width <= 0 || image.Height <= 0)
        {
            fault = "the image is empty";
            return false;
        }
        width = image.Width;
        height = image.Height;
        format = image.SourceComp is StbImageSharp.ColorComponents.RedGreenBlueAlpha or StbImageSharp.ColorComponents.GreyAlpha
            ? TextureFormat.RGBA32
            : TextureFormat.RGB24;
        pixels = FlipRows(image.Data, width, height);
        Apply();
        return true;
    }

    /// <summary>The pixels as a PNG, top row first as the file format wants it.</summary>
    public byte[] EncodeToPNG()
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(FlipRows(pixels, width, height), width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    private static byte[] Blank(int width, int height, TextureFormat format)
    {
        var blank = new byte[width * height * BytesPerPixel];
        if (format == TextureFormat.RGB24)
        {
            for (var i = 3; i < blank.Length; i += BytesPerPixel)
                blank[i] = byte.MaxValue;
        }
        return blank;
    }

    /// <summary>A copy with the row order reversed: between top-down files and bottom-up pixels.</summary>
    private static byte[] FlipRows(byte[] source, int width, int height)
    {
        var stride = width * BytesPerPixel;
        var flipped = new byte[source.Length];
        for (var row = 0; row < height; row++)
            Array.Copy(source, row * stride, flipped, (height - 1 - row) * stride, stride);
        return flipped;
    }
}
