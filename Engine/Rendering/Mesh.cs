using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles made at run time: vertex positions (local to the object that shows them), three vertex
/// indices per triangle, and optional texture coordinates and colours per vertex. Every array is
/// copied in and out, so a caller's array never changes the mesh behind its back.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] vertexList = Array.Empty<Vector3>();
    private int[] triangleList = Array.Empty<int>();
    private Vector2[] uvList = Array.Empty<Vector2>();
    private Color[] colorList = Array.Empty<Color>();

    public Mesh()
        : base("")
    {
    }

    public Vector3[] vertices
    {
        get => (Vector3[])vertexList.Clone();
        set => vertexList = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone();
    }

    /// <summary>Three indices per triangle; a list that is not whole triangles of existing vertices is refused with an error.</summary>
    public int[] triangles
    {
        get => (int[])triangleList.Clone();
        set
        {
            var given = value ?? Array.Empty<int>();
            if (given.Length % 3 != 0 || given.Any(i => i < 0 || i >= vertexList.Length))
            {
                Log.Error($"Mesh \"{name}\": the triangles must be index triples of its {vertexList.Length} vertices; they were not set.", this);
                return;
            }
            triangleList = (int[])given.Clone();
        }
    }

    /// <summary>Texture coordinates per vertex; missing ones count as (0, 0).</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvList.Clone();
        set => uvList = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone();
    }

    /// <summary>Colours per vertex; missing ones count as white.</summary>
    public Color[] colors
    {
        get => (Color[])colorList.Clone();
        set => colorList = (Color[])(value ?? Array.Empty<Color>()).Clone();
    }

    /// <summary>The local box of the vertices as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds { get; set; }

    public void RecalculateBounds()
    {
        var box = new PointBox();
        foreach (var vertex in vertexList)
            box.Add(vertex);
        bounds = box.Or(default);
    }

    /// <summary>Empties every list.</summary>
    public void Clear()
    {
        vertexList = Array.Empty<Vector3>();
        triangleList = Array.Empty<int>();
        uvList = Array.Empty<Vector2>();
        colorList = Array.Empty<Color>();
    }

    internal ReadOnlySpan<Vector3> VertexSpan => vertexList;

    internal IReadOnlyList<int> TriangleList => triangleList;

    internal Vector2 UvAt(int index) => index < uvList.Length ? uvList[index] : Vector2.Zero;

    internal Color ColorAt(int index) => index < colorList.Length ? colorList[index] : Color.white;
}
