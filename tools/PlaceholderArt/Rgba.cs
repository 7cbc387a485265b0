namespace Tools.PlaceholderArt;

/// <summary>A colour of 8-bit channels.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White { get; } = new(255, 255, 255);

    /// <summary>The same hue at <paramref name="factor"/> of its brightness, for rims.</summary>
    public Rgba Darker(float factor = 0.6f) => new((byte)(R * factor), (byte)(G * factor), (byte)(B * factor), A);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };
}
