/*
 * Checks the triangle commands made from skeleton quads and from meshes. Both kinds of renderer
 * take geometry in local units, and Host.Step turns it into TrianglesDrawCommand vertices in
 * pixels, 100 per unit from (960, 540). The Quad helper builds the unit squares that the skeleton
 * test uses.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class SkeletonAndMeshTests : HostFixture
{
    /// <summary>
    /// Texture corners in the same order as the positions in Quad; changing one order alone would
    /// twist the picture.
    /// </summary>
    private static readonly Vector2[] WholeTexture = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];

    [Fact]
    public void ASkeletonDrawsItsQuadsInOrderWithItsSortingOneCommandPerTextureRun()
    {
        Camera("Main");
        var body = new Texture2D(4, 4) { name = "body" };
        var face = new Texture2D(4, 4) { name = "face" };
        var skeleton = new SceneObject("bird").AddComponent<SkeletonRenderer>()!;
        skeleton.sortingOrder = 2;
        // Neighbouring quads with the same texture share a command: the two body quads give 8
        // vertices and 12 indices, the face quad 4 and 6.
        skeleton.SetQuads([Quad(body, 0f), Quad(body, 1f), Quad(face, 2f, Color.red)]);
        var above = Sprite("above", order: 3);
        var below = Sprite("below", order: 1);

        Host.Step();

        var list = Host.Context.DrawList;
        var commands = list.Commands.OfType<TrianglesDrawCommand>().ToList();
        Assert.Equal(new[] { (body, 8, 12), (face, 4, 6) }, commands.Select(c => (c.Texture!, c.Vertices.Count, c.Indices.Count)));
        // Vertex 4 is the first corner of the second quad, 1 unit right of the origin.
        Assert.Equal(new Vector2(1060f, 540f), commands[0].Vertices[4].Position);
        Assert.Equal(Color.red, commands[1].Vertices[0].Color);
        // The skeleton sorts by its order of 2 between the two sprites and is listed once,
        // although it takes two commands.
        Assert.Equal(new Renderer[] { below, skeleton, above }, list.Renderers);
        Assert.Equal(new[] { "body", "face" }, list.ItemsFor(skeleton).Select(i => i.Name));
        Assert.All(list.ItemsFor(skeleton), i => Assert.Equal(DrawItemKind.Skeleton, i.Kind));
    }

    [Fact]
    public void AMeshRendererDrawsItsFiltersMeshAtItsTransform()
    {
        Camera("Main");
        var shape = new SceneObject("shape");
        shape.transform.position = new Vector3(1f, 0f, 0f);
        var mesh = new Mesh { name = "triangle" };
        mesh.vertices = [Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)];
        mesh.triangles = [0, 1, 2];
        // One colour for three vertices: those without an entry are drawn white.
        mesh.colors = [Color.red];
        mesh.RecalculateBounds();
        shape.AddComponent<MeshFilter>()!.mesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>()!;

        Host.Step();

        var drawn = Assert.Single(Host.Context.DrawList.Commands.OfType<TrianglesDrawCommand>());
        Assert.Equal(new[] { new Vector2(1060f, 540f), new Vector2(1160f, 540f), new Vector2(1060f, 640f) }, drawn.Vertices.Select(v => v.Position));
        Assert.Equal(new[] { Color.red, Color.white, Color.white }, drawn.Vertices.Select(v => v.Color));
        Assert.Equal((DrawItemKind.Mesh, "triangle"), (Host.Context.DrawList.Items.Single().Kind, Host.Context.DrawList.Items.Single().Name));
        // The mesh's own bounds are centred on (0.5, 0.5, 0), and the object's position moves them
        // 1 unit right. The size in z is 0 because the triangle is flat.
        Assert.Equal(new Bounds(new Vector3(1.5f, 0.5f, 0f), new Vector3(1f, 1f, 0f)), renderer.bounds);
    }

    [Fact]
    public void TrianglesNamingMissingVerticesAreRefused()
    {
        var mesh = new Mesh();
        mesh.vertices = [Vector3.Zero, Vector3.One, Vector3.UnitX];

        // Three vertices allow the indices 0 to 2. The check runs on assignment, so vertices must
        // be set before triangles, and one bad index refuses the whole array.
        mesh.triangles = [0, 1, 3];

        Assert.Empty(mesh.triangles);
        Assert.Contains(Host.Log.Errors, e => e.Contains("index triples"));
    }

    /// <summary>
    /// A unit square with its lower left corner at (x, 0), listed anticlockwise, in white unless a
    /// colour is given.
    /// </summary>
    private static TexturedQuad Quad(Texture2D texture, float x, Color? color = null) => new(
        texture,
        [new Vector3(x, 0f, 0f), new Vector3(x + 1f, 0f, 0f), new Vector3(x + 1f, 1f, 0f), new Vector3(x, 1f, 0f)],
        WholeTexture,
        color ?? Color.white);
}
