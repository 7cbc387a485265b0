namespace Tools.PlaceholderArt;

/// <summary>A colour of 8-bit channels; opaque unless told otherwise.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with each of red, green and blue halved: the outline of a fill.</summary>
    public Rgba Outline => new((byte)(R / 2), (byte)(G / 2), (byte)(B / 2), A);
}
