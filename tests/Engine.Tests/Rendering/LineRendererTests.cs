/*
 * Checks the triangle strips that line renderers put in the draw list, and how their points are
 * stored. The Line helper creates a renderer with its points, a test then sets widths, colours,
 * material or transform, and Host.Step turns them into a TrianglesDrawCommand. Expected positions
 * are pixels at 100 per unit, with the world's origin at (960, 540) and y pointing up.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class LineRendererTests : HostFixture
{
    [Fact]
    public void ALineIsAQuadStripAcrossItsWidthWithColoursAlongIt()
    {
        Camera("Main");
        var line = Line(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        line.startWidth = 0.2f;
        line.endWidth = 0.4f;
        line.startColor = Color.red;
        line.endColor = Color.blue;

        Host.Step();

        var strip = Assert.Single(Host.Context.DrawList.Commands.OfType<TrianglesDrawCommand>());
        // There are two vertices per point, the left edge of the line's direction first. The
        // widths of 0.2 and 0.4 units give 10 px and 20 px to either side of y = 540.
        AssertPositions([new(860f, 550f), new(860f, 530f), new(1060f, 560f), new(1060f, 520f)], strip);
        Assert.Equal(new[] { Color.red, Color.red, Color.blue, Color.blue }, strip.Vertices.Select(v => v.Color));
        // Two triangles share the diagonal from vertex 0 to vertex 3.
        Assert.Equal(new[] { 0, 1, 3, 0, 3, 2 }, strip.Indices);
        var item = Assert.Single(Host.Context.DrawList.ItemsFor(line));
        // The item's rectangle bounds the whole strip, so its height of 40 comes from the wider
        // end: 520 to 560.
        Assert.Equal((DrawItemKind.Line, new Rect(860f, 520f, 200f, 40f)), (item.Kind, item.Rect));
    }

    [Fact]
    public void AJointIsMitredSoBothSegmentsKeepTheirWidth()
    {
        Camera("Main");
        var line = Line(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f));
        line.startWidth = line.endWidth = 0.2f;

        Host.Step();

        var strip = Assert.Single(Host.Context.DrawList.Commands.OfType<TrianglesDrawCommand>());
        // The joint lies at (1060, 540). The left edges of the segments are y = 550 and x = 1050
        // and meet at (1050, 550); the right edges meet at (1070, 530).
        Assert.Equal(new Vector2(1050f, 550f), strip.Vertices[2].Position);
        Assert.Equal(new Vector2(1070f, 530f), strip.Vertices[3].Position);
        Assert.Equal(new Vector2(0.5f, 1f), strip.Vertices[2].Uv);
    }

    [Fact]
    public void LocalPositionsFollowTheTransformAndTheMaterialTextures()
    {
        Camera("Main");
        var line = Line(Vector3.Zero, new Vector3(1f, 0f, 0f));
        line.useWorldSpace = false;
        line.transform.position = new Vector3(0f, 1f, 0f);
        line.transform.localScale = new Vector3(2f, 1f, 1f);
        var dash = new Texture2D(4, 1) { name = "dash" };
        line.sharedMaterial = new Material("Dashes") { mainTexture = dash, color = new Color(1f, 1f, 1f, 0.5f) };

        Host.Step();

        var strip = Assert.Single(Host.Context.DrawList.Commands.OfType<TrianglesDrawCommand>());
        // The x scale of 2 takes the second point from 1 to 2 units, hence 1160, and the object's
        // y of 1 lifts the line to 640. No width is set, so the 5 px to either side show the
        // default of 0.1 units.
        AssertPositions([new(960f, 645f), new(960f, 635f), new(1160f, 645f), new(1160f, 635f)], strip);
        Assert.Same(dash, strip.Texture);
        Assert.All(strip.Vertices, v => Assert.Equal(0.5f, v.Color.a));
        Assert.Equal("dash", Host.Context.DrawList.Items.Single().Name);
    }

    [Fact]
    public void PositionsCanBeCountedSetAndRead()
    {
        var line = Line(Vector3.One, new Vector3(2f, 2f, 2f));

        line.positionCount = 3;
        line.SetPosition(2, new Vector3(5f, 0f, 0f));
        // Index 3 is past the end of three points: the call logs an error and leaves the stored
        // points as they were.
        line.SetPosition(3, Vector3.One);

        Assert.Equal((3, new Vector3(5f, 0f, 0f), Vector3.One), (line.positionCount, line.GetPosition(2), line.GetPosition(0)));
        Assert.Contains(Host.Log.Errors, e => e.Contains("Line position 3"));
        line.positionCount = 1;
        // Reading past the shortened count gives zero, not the old point (2, 2, 2).
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
    }

    [Fact]
    public void ALineOfOnePointDrawsNothing()
    {
        Camera("Main");
        Line(Vector3.Zero);

        Host.Step();

        Assert.Empty(Host.Context.DrawList.Items);
    }

    private static LineRenderer Line(params Vector3[] points)
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>()!;
        // SetPositions also sets the count, so callers need not assign positionCount first.
        line.SetPositions(points);
        return line;
    }

    private static void AssertPositions(Vector2[] expected, TrianglesDrawCommand strip)
    {
        // Compared first, so that the loop cannot index past the strip's vertices.
        Assert.Equal(expected.Length, strip.Vertices.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], strip.Vertices[i].Position) < 1e-2f, $"vertex {i}: expected {expected[i]}, got {strip.Vertices[i].Position}");
    }
}
