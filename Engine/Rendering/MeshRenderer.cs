using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> at its transform, its vertex colours
/// tinted by the material, textured by the material's texture (plain colour without one).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? Shown => GetComponent<MeshFilter>()?.mesh is { IsDestroyed: false } mesh ? mesh : null;

    /// <summary>The world box of the mesh's last computed bounds.</summary>
    public override Bounds bounds
    {
        get
        {
            if (Shown is not { } mesh || mesh.bounds.size == Vector3.Zero)
                return base.bounds;
            var (low, high) = (mesh.bounds.min, mesh.bounds.max);
            var box = new Bounds(transform.TransformPoint(low), Vector3.Zero);
            for (var corner = 1; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                box.Encapsulate(transform.TransformPoint(local));
            }
            return box;
        }
    }

    internal override void AddDrawCommands(RendererPass pass)
    {
        if (Shown is not { } mesh || mesh.TriangleList.Count == 0)
            return;
        var positions = mesh.VertexSpan;
        var vertices = new DrawVertex[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var screen = pass.Camera.WorldToScreenPoint(transform.TransformPoint(positions[i]));
            vertices[i] = new DrawVertex(new Vector2(screen.X, screen.Y), mesh.UvAt(i), Tinted(mesh.ColorAt(i)));
        }
        var texture = sharedMaterial?.mainTexture;
        pass.Add(new TrianglesDrawCommand(this, texture, vertices, mesh.TriangleList, Blend), DrawItemKind.Mesh, texture?.name ?? mesh.name,
            ScreenRects.Around(vertices.Select(v => v.Position)), Tinted(Color.white));
    }
}
