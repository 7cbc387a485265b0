using System.Numerics;

namespace Engine;

/// <summary>
/// Where a scene skeleton's drawing enters the frame: the skeleton runtime hands over the quads of
/// each frame (<see cref="SetQuads"/>) and the renderer draws them with its own sorting, in the
/// order given, tinted by its material. Quads that share texture and blend go out as one command.
/// </summary>
public class SkeletonRenderer : Renderer
{
    private IReadOnlyList<TexturedQuad> quads = Array.Empty<TexturedQuad>();

    /// <summary>Replaces what the skeleton shows; kept until the next call.</summary>
    public void SetQuads(IReadOnlyList<TexturedQuad> frameQuads) => quads = frameQuads.ToArray();

    /// <summary>The world box of the current quads.</summary>
    public override Bounds bounds
    {
        get
        {
            var box = new PointBox();
            foreach (var quad in quads)
            {
                foreach (var corner in quad.Corners)
                    box.Add(corner);
            }
            return box.Or(base.bounds);
        }
    }

    internal override void AddDrawCommands(RendererPass pass)
    {
        var tint = Tinted(Color.white);
        var start = 0;
        while (start < quads.Count)
        {
            var end = start + 1;
            while (end < quads.Count && quads[end].Texture == quads[start].Texture && quads[end].Blend == quads[start].Blend)
                end++;
            AddRun(pass, start, end, tint);
            start = end;
        }
    }

    private void AddRun(RendererPass pass, int start, int end, Color tint)
    {
        var vertices = new List<DrawVertex>((end - start) * 4);
        var indices = new List<int>((end - start) * 6);
        for (var i = start; i < end; i++)
        {
            var quad = quads[i];
            var first = vertices.Count;
            for (var corner = 0; corner < 4; corner++)
            {
                var screen = pass.Camera.WorldToScreenPoint(quad.Corners[corner]);
                vertices.Add(new DrawVertex(new Vector2(screen.X, screen.Y), quad.Uvs[corner], quad.Color * tint));
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var texture = quads[start].Texture;
        pass.Add(new TrianglesDrawCommand(this, texture, vertices, indices, Blend == MaterialBlend.Additive ? Blend : quads[start].Blend),
            DrawItemKind.Skeleton, texture.name, ScreenRects.Around(vertices.Select(v => v.Position)), tint);
    }
}
