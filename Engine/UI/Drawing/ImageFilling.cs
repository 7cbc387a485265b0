/*
 * Turns an image rectangle and a fill amount into quads appended to a mesh, holding no state of
 * its own. Straight fills become one cropped rectangle. Radial fills look up a centre and angle
 * range, trace the part of the rectangle's outline between the two angles, and fan triangles from
 * the centre along it. Both crop texture coordinates with the shape, so the image is uncovered in
 * place rather than squeezed.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The part of an image a fill shows. Straight fills cut the rectangle from one edge; radial fills
/// sweep an angle from their origin around a centre (the middle for 360°, an edge's middle for
/// 180°, a corner for 90°), clockwise or counter-clockwise, drawn as triangles.
/// </summary>
internal static class ImageFilling
{
    /// <summary>
    /// The meaning of origin depends on method, as each one casts it to its own enum. A value that
    /// matches no named case falls back to left or bottom.
    /// </summary>
    public static void AddFilled(UIMesh mesh, Texture2D? texture, Rect area, Vector2 uvMin, Vector2 uvMax, Color color,
        Image.FillMethod method, int origin, bool clockwise, float amount)
    {
        // Without this exit a radial fill of zero would still add one triangle with no area.
        if (amount <= 0f)
        {
            return;
        }

        switch (method)
        {
            case Image.FillMethod.Horizontal:
                AddStraight(mesh, texture, area, uvMin, uvMax, color, 0, origin == (int)Image.OriginHorizontal.Right, amount);
                break;
            case Image.FillMethod.Vertical:
                AddStraight(mesh, texture, area, uvMin, uvMax, color, 1, origin == (int)Image.OriginVertical.Top, amount);
                break;
            default:
                AddRadial(mesh, texture, area, uvMin, uvMax, color, method, origin, clockwise, amount);
                break;
        }
    }

    private static void AddStraight(UIMesh mesh, Texture2D? texture, Rect area, Vector2 uvMin, Vector2 uvMax, Color color,
        int axis, bool fromFarEdge, float amount)
    {
        // For example, width 200 at amount 0.25 from the right shows the last 50 units, with u
        // from 0.75 to 1 when the full range is 0 to 1.
        var shown = area;
        var (low, high) = (uvMin, uvMax);
        if (axis == 0)
        {
            var width = area.width * amount;
            var u = (uvMax.X - uvMin.X) * amount;
            (shown.x, shown.width) = fromFarEdge ? (area.xMax - width, width) : (area.x, width);
            (low.X, high.X) = fromFarEdge ? (uvMax.X - u, uvMax.X) : (uvMin.X, uvMin.X + u);
        }
        else
        {
            var height = area.height * amount;
            var v = (uvMax.Y - uvMin.Y) * amount;
            (shown.y, shown.height) = fromFarEdge ? (area.yMax - height, height) : (area.y, height);
            (low.Y, high.Y) = fromFarEdge ? (uvMax.Y - v, uvMax.Y) : (uvMin.Y, uvMin.Y + v);
        }

        mesh.AddRect(texture, shown, low, high, color);
    }

    private static void AddRadial(UIMesh mesh, Texture2D? texture, Rect area, Vector2 uvMin, Vector2 uvMax, Color color,
        Image.FillMethod method, int origin, bool clockwise, float amount)
    {
        var (centre, start, total) = Sector(area, method, origin);
        var sweep = total * amount;
        // Angles grow counter-clockwise, so a clockwise fill ends at start and grows downwards,
        // while the other begins at the sector's far end. A bottom-left 90° fill at 0.5 covers 45
        // to 90 clockwise, or 0 to 45 counter-clockwise.
        var from = clockwise ? start - sweep : start - total;
        var to = from + sweep;
        var outline = Outline(area, centre, from, to);
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            // The mesh accepts only four-cornered quads, so the triangle repeats its last point.
            Vector2[] corners = [centre, outline[i], outline[i + 1], outline[i + 1]];
            var uvs = corners.Select(c => UvAt(area, c, uvMin, uvMax)).ToArray();
            mesh.AddQuad(texture, corners, uvs, color);
        }
    }

    /// <summary>The centre, the angle a clockwise fill starts at (degrees, counter-clockwise from +x) and the full sweep.</summary>
    private static (Vector2 Centre, float Start, float Total) Sector(Rect area, Image.FillMethod method, int origin) => method switch
    {
        Image.FillMethod.Radial90 => (Image.Origin90)origin switch
        {
            Image.Origin90.TopLeft => (new Vector2(area.xMin, area.yMax), 0f, 90f),
            Image.Origin90.TopRight => (area.max, -90f, 90f),
            Image.Origin90.BottomRight => (new Vector2(area.xMax, area.yMin), 180f, 90f),
            _ => (area.min, 90f, 90f),
        },
        Image.FillMethod.Radial180 => (Image.Origin180)origin switch
        {
            Image.Origin180.Left => (new Vector2(area.xMin, area.center.Y), 90f, 180f),
            Image.Origin180.Top => (new Vector2(area.center.X, area.yMax), 0f, 180f),
            Image.Origin180.Right => (new Vector2(area.xMax, area.center.Y), -90f, 180f),
            _ => (new Vector2(area.center.X, area.yMin), 180f, 180f),
        },
        _ => (area.center, (Image.Origin360)origin switch
        {
            Image.Origin360.Right => 0f,
            Image.Origin360.Top => 90f,
            Image.Origin360.Left => 180f,
            _ => -90f,
        }, 360f),
    };

    /// <summary>The rectangle's outline seen from the centre between two angles: the two edge points and the corners between.</summary>
    private static List<Vector2> Outline(Rect area, Vector2 centre, float from, float to)
    {
        var points = new List<Vector2> { EdgePoint(area, centre, from) };
        // A corner that is itself the centre has no direction and is dropped. Corners exactly on a
        // limit are left out because the edge points already cover them.
        var corners = new[] { area.min, new Vector2(area.xMax, area.yMin), area.max, new Vector2(area.xMin, area.yMax) }
            .Where(c => Vector2.DistanceSquared(c, centre) > 1e-8f)
            .Select(c => (Corner: c, Angle: Unwrap(MathF.Atan2(c.Y - centre.Y, c.X - centre.X) * Mathf.Rad2Deg, from)))
            .Where(c => c.Angle > from && c.Angle < to)
            .OrderBy(c => c.Angle);
        points.AddRange(corners.Select(c => c.Corner));
        points.Add(EdgePoint(area, centre, to));
        return points;
    }

    /// <summary>
    /// Brings the angle into the range above from, up to and including from + 360, so it can be
    /// compared with the sweep. With from at -450, a corner at 45 becomes -315.
    /// </summary>
    private static float Unwrap(float angle, float from)
    {
        while (angle <= from)
        {
            angle += 360f;
        }

        while (angle > from + 360f)
        {
            angle -= 360f;
        }

        return angle;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect area, Vector2 centre, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var distance = float.MaxValue;
        // The nearest side the ray meets wins. Near-zero components are skipped: at 90° the cosine
        // is a tiny non-zero number, and with the centre on the left edge it would give distance 0
        // and collapse the point onto the centre.
        if (direction.X > 1e-6f)
        {
            distance = Math.Min(distance, (area.xMax - centre.X) / direction.X);
        }
        else if (direction.X < -1e-6f)
        {
            distance = Math.Min(distance, (area.xMin - centre.X) / direction.X);
        }

        if (direction.Y > 1e-6f)
        {
            distance = Math.Min(distance, (area.yMax - centre.Y) / direction.Y);
        }
        else if (direction.Y < -1e-6f)
        {
            distance = Math.Min(distance, (area.yMin - centre.Y) / direction.Y);
        }

        return centre + direction * distance;
    }

    /// <summary>
    /// Maps a point by its relative place in the rectangle; an axis without size uses uvMin instead
    /// of dividing by zero.
    /// </summary>
    private static Vector2 UvAt(Rect area, Vector2 point, Vector2 uvMin, Vector2 uvMax)
    {
        var fraction = new Vector2(
            area.width > 0f ? (point.X - area.xMin) / area.width : 0f,
            area.height > 0f ? (point.Y - area.yMin) / area.height : 0f);
        return uvMin + (uvMax - uvMin) * fraction;
    }
}
