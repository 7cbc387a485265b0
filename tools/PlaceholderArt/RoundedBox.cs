namespace Tools.PlaceholderArt;

/// <summary>A box with corners rounded by <paramref name="Radius"/> (0 for square corners).</summary>
internal sealed record RoundedBox(int Left, int Top, int Width, int Height, int Radius) : Shape
{
    public override bool Contains(double x, double y)
    {
        if (x < Left || x > Left + Width || y < Top || y > Top + Height)
        {
            return false;
        }

        // Distance beyond the inner box whose corners are the centres of the rounding.
        var dx = Math.Max(Math.Max(Left + Radius - x, x - (Left + Width - Radius)), 0);
        var dy = Math.Max(Math.Max(Top + Radius - y, y - (Top + Height - Radius)), 0);
        return dx * dx + dy * dy <= (double)Radius * Radius;
    }

    public override Shape Inset(int pixels) =>
        new RoundedBox(Left + pixels, Top + pixels, Width - 2 * pixels, Height - 2 * pixels, Math.Max(Radius - pixels, 0));
}
