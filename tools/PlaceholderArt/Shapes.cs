namespace Tools.PlaceholderArt;

/// <summary>Filled outlines drawn pixel by pixel: any polygon (even-odd rule) and a five-pointed star.</summary>
internal static class Shapes
{
    /// <summary>Fills the polygon through the points (pixel coordinates, top-left origin).</summary>
    public static void Polygon(Canvas canvas, Rgba colour, params (float X, float Y)[] points)
    {
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                if (Inside(points, x + 0.5f, y + 0.5f))
                {
                    canvas.Block(x, y, 1, 1, colour);
                }
            }
        }
    }

    /// <summary>A five-pointed star, one point up, between the outer and inner radius.</summary>
    public static void Star(Canvas canvas, float centreX, float centreY, float outer, float inner, Rgba colour)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = (centreX + radius * MathF.Cos(angle), centreY + radius * MathF.Sin(angle));
        }

        Polygon(canvas, colour, points);
    }

    private static bool Inside((float X, float Y)[] points, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
