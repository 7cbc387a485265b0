namespace Tools.PlaceholderArt;

/// <summary>
/// A flat shape in pixel units, x right and y down from the image's top-left corner. A pixel
/// belongs to it when its centre does.
/// </summary>
internal abstract record Shape
{
    public abstract bool Contains(double x, double y);

    /// <summary>The same shape drawn <paramref name="pixels"/> further inside, where an outline ends.</summary>
    public abstract Shape Inset(int pixels);
}
