using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline through its positions, drawn as one strip of quads facing the camera: the width runs
/// from <see cref="startWidth"/> to <see cref="endWidth"/> and the colour from <see cref="startColor"/>
/// to <see cref="endColor"/> along the line's length, tinted by the material, textured by the
/// material's texture (plain colour without one). Positions are world positions, or local to the
/// transform when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>A joint's corners move out at most this many half widths, so sharp turns do not spike.</summary>
    private const float MaxMiter = 4f;

    public bool useWorldSpace = true;

    public float startWidth = 0.1f;

    public float endWidth = 0.1f;

    public Color startColor = Color.white;

    public Color endColor = Color.white;

    [SerializeField]
    private Vector3[] positions = Array.Empty<Vector3>();

    /// <summary>How many positions the line has; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    /// <summary>The world box of the line's points, grown by half the wider end.</summary>
    public override Bounds bounds
    {
        get
        {
            if (positions.Length == 0)
                return base.bounds;
            var box = new PointBox();
            foreach (var point in WorldPositions())
                box.Add(point);
            var line = box.Or(base.bounds);
            var half = MathF.Max(startWidth, endWidth) / 2f;
            line.size += new Vector3(half * 2f, half * 2f, 0f);
            return line;
        }
    }

    /// <summary>Sets one position; an index outside the line is logged and changes nothing.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= positions.Length)
        {
            Log.Error($"Line position {index} is outside the line's {positions.Length} positions.", this);
            return;
        }
        positions[index] = position;
    }

    /// <summary>One position; zero for an index outside the line.</summary>
    public Vector3 GetPosition(int index) => index >= 0 && index < positions.Length ? positions[index] : Vector3.Zero;

    /// <summary>Replaces every position (and the count).</summary>
    public void SetPositions(Vector3[] newPositions) => positions = (Vector3[])newPositions.Clone();

    internal override void AddDrawCommands(RendererPass pass)
    {
        if (positions.Length < 2)
            return;
        var camera = pass.Camera;
        var points = WorldPositions().Select(p =>
        {
            var screen = camera.WorldToScreenPoint(p);
            return new Vector2(screen.X, screen.Y);
        }).ToArray();
        var along = Fractions(points);
        var vertices = new DrawVertex[points.Length * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var half = Mathf.Lerp(startWidth, endWidth, along[i]) * camera.PixelsPerUnit / 2f;
            var side = JointSide(points, i) * half;
            var colour = Tinted(Color.Lerp(startColor, endColor, along[i]));
            vertices[i * 2] = new DrawVertex(points[i] + side, new Vector2(along[i], 1f), colour);
            vertices[i * 2 + 1] = new DrawVertex(points[i] - side, new Vector2(along[i], 0f), colour);
        }

        // Two triangles per segment between its four strip corners.
        var indices = new List<int>((points.Length - 1) * 6);
        for (var at = 0; at < vertices.Length - 2; at += 2)
            indices.AddRange([at, at + 1, at + 3, at, at + 3, at + 2]);

        var texture = sharedMaterial?.mainTexture;
        pass.Add(new TrianglesDrawCommand(this, texture, vertices, indices, Blend), DrawItemKind.Line, texture?.name,
            ScreenRects.Around(vertices.Select(v => v.Position)), Tinted(startColor));
    }

    private Vector3[] WorldPositions() =>
        useWorldSpace ? positions : positions.Select(p => transform.TransformPoint(p)).ToArray();

    /// <summary>How far along the line's screen length each point lies, 0 at the start and 1 at the end.</summary>
    private static float[] Fractions(Vector2[] points)
    {
        var lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var total = lengths[^1];
        for (var i = 0; i < points.Length; i++)
            lengths[i] = total > 0f ? lengths[i] / total : i / (points.Length - 1f);
        return lengths;
    }

    /// <summary>
    /// The offset to the line's left side at point <paramref name="i"/>, for a half width of 1: the
    /// segment's normal at the ends, the mitred normal between two segments at a joint.
    /// </summary>
    private static Vector2 JointSide(Vector2[] points, int i)
    {
        var before = i > 0 ? Normal(points[i - 1], points[i]) : null;
        var after = i < points.Length - 1 ? Normal(points[i], points[i + 1]) : null;
        if (before is not { } a)
            return after ?? Vector2.UnitY;
        if (after is not { } b)
            return a;
        var sum = a + b;
        if (sum.LengthSquared() < 1e-6f)
            return a;
        var miter = Vector2.Normalize(sum);
        return miter / MathF.Max(Vector2.Dot(miter, a), 1f / MaxMiter);
    }

    /// <summary>The left normal of a segment; null for a segment of no length.</summary>
    private static Vector2? Normal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        if (direction.LengthSquared() < 1e-8f)
            return null;
        direction = Vector2.Normalize(direction);
        return new Vector2(-direction.Y, direction.X);
    }
}
