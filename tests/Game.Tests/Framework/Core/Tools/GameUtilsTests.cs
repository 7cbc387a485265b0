/*
 * Covers the GameUtils helpers for index wrapping, range mapping, box sizes, triangulation, colour
 * weighing, reflection, UVs and scene objects. The numeric tests pass literals and compare
 * results, while the scene tests build objects inside a HeadlessHost made anew for each test and
 * read its log or move its clock. Classes in the same xUnit collection do not run in parallel with
 * each other, which keeps tests that use the engine apart.
 */
using System.Numerics;
using Engine;
using LumenEngine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class GameUtilsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The negative member matters for the order GetAllEnum returns: enum values sort by their
    /// unsigned bits, so -1 comes after 2.
    /// </summary>
    private enum Signed
    {
        Minus = -1,
        Zero = 0,
        Two = 2,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Negative indices wrap upwards, so -11 with max 5 becomes -11 + 15 = 4, and a max of 0 gives
    /// 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(-11, 5, 4)]
    [InlineData(3, 0, 0)]
    public void LoopIndexOnIntegers(int i, int max, int expected) => Assert.Equal(expected, GameUtils.LoopIndex(i, max));

    [Theory]
    [InlineData(4.5f, 5f, 4.5f)]
    [InlineData(-0.5f, 5f, 4.5f)]
    [InlineData(7f, 5f, 2f)]
    [InlineData(3f, -1f, 0f)]
    public void LoopIndexOnFloatsEndsForEveryValue(float i, float max, float expected) =>
        Assert.Equal(expected, GameUtils.LoopIndex(i, max));

    /// <summary>
    /// Both ends are valid results, and the period is max - min: 360 stays 360 while 370 becomes
    /// 10. An empty or reversed range returns min. For int.MaxValue in -5..5 the offset from min is
    /// 2147483652, which no longer fits an int; its remainder by 10 is 2, giving -3.
    /// </summary>
    [Theory]
    [InlineData(370, 0, 360, 10)]
    [InlineData(360, 0, 360, 360)]
    [InlineData(-10, 0, 360, 350)]
    [InlineData(-730, 0, 360, 350)]
    [InlineData(5, 10, 10, 10)]
    [InlineData(5, 10, 3, 10)]
    [InlineData(int.MaxValue, -5, 5, -3)]
    public void LoopIndexBetweenTwoBoundsKeepsBothEnds(int i, int min, int max, int expected)
    {
        Assert.Equal(expected, GameUtils.LoopIndex(i, min, max));
        // The float overload is compared only for small values, because int.MaxValue becomes
        // 2147483648 as a float and would wrap to a different result. The cast to long keeps
        // Math.Abs from overflowing at int.MinValue.
        if (Math.Abs((long)i) < 10_000)
        {
            Assert.Equal(expected, GameUtils.LoopIndex((float)i, min, max));
        }
    }

    [Theory]
    [InlineData(1e30f)]
    [InlineData(-1e30f)]
    public void HugeValuesEnd(float i)
    {
        // At 1e30 subtracting 5 leaves a float unchanged, so wrapping by repeated subtraction
        // would never finish. The test asks only that the call returns a number, since the
        // remainder has no useful precision.
        Assert.False(float.IsNaN(GameUtils.LoopIndex(i, 5f)));
        Assert.False(float.IsNaN(GameUtils.LoopIndex(i, 0f, 360f)));
        Assert.Equal(3f, GameUtils.LoopIndex(i, 3f, 3f));
    }

    /// <summary>
    /// In the first row 5 lies (5 - 2) / (12 - 2) = 0.3 of the way along, giving 30. An input range
    /// of no width (3..3) returns the lower output bound, 7, rather than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 12f, 0f, 100f, 30f)]
    [InlineData(12f, 2f, 12f, 0f, 100f, 100f)]
    [InlineData(5f, 0f, 10f, 10f, 20f, 15f)]
    [InlineData(5f, 3f, 3f, 7f, 9f, 7f)]
    public void RemapMovesBetweenRanges(float input, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, GameUtils.Remap(input, a, b, c, d));

    [Fact]
    public void BoxesKeepTheirShape()
    {
        int width = 200, height = 100;
        // The width goes from 200 to 50, a quarter, so the height follows from 100 to 25.
        GameUtils.ChangeBoxSizeByXSize(50, ref width, ref height);
        Assert.Equal((50, 25), (width, height));

        float w = 3f, h = 2f;
        GameUtils.ChangeBoxSizeByYSize(1f, ref w, ref h);
        Assert.Equal((1f, 1f), (w, h));

        float fw = 4f, fh = 3f;
        GameUtils.ChangeBoxSizeByXSize(2f, ref fw, ref fh);
        Assert.Equal((2f, 1.5f), (fw, fh));
        Assert.Equal(0.75f, GameUtils.ZeroToOneExtendValue(0.5f + 0.25f, 10, 0f));
    }

    [Fact]
    public void TriangulationClipsEarsAndRunsClockwise()
    {
        Vector2[] counterClockwise = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Vector2[] clockwise = [.. counterClockwise.Reverse()];

        // A polygon with n corners gives n - 2 triangles, here (3, 2, 1) and (1, 0, 3). Both wind
        // clockwise although the input winds the other way.
        Assert.Equal([3, 2, 1, 1, 0, 3], new GameUtils.Graphical.Triangulator(counterClockwise).Triangulate());
        var fromClockwise = new GameUtils.Graphical.Triangulator(clockwise).Triangulate();
        Assert.Equal(6, fromClockwise.Length);
        for (var t = 0; t < 6; t += 3)
        {
            Vector2 a = clockwise[fromClockwise[t]], b = clockwise[fromClockwise[t + 1]], c = clockwise[fromClockwise[t + 2]];
            // A negative cross product means a clockwise triangle with y pointing up. Checking the
            // winding leaves open which ears are cut first for this input.
            Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0f);
        }

        // Three points are the smallest input that yields a triangle; two give an empty array, not
        // an exception.
        Assert.Equal(3, new GameUtils.Graphical.Triangulator([new(0, 0), new(1, 0), new(0, 1)]).Triangulate().Length);
        Assert.Empty(new GameUtils.Graphical.Triangulator([new(0, 0), new(1, 0)]).Triangulate());
        var mesh = GameUtils.Graphical.DrawMesh(null, counterClockwise);
        Assert.Equal((4, 6), (mesh.vertices.Length, mesh.triangles.Length));
    }

    [Fact]
    public void RangeEdgeAlwaysLandsOnAnEdge()
    {
        // The points are random, so 200 draws are checked. X or Y must equal a bound exactly,
        // while Z only has to stay between its bounds.
        Vector3 min = new(-2f, -1f, 0f), max = new(3f, 4f, 1f);
        for (var i = 0; i < 200; i++)
        {
            var point = GameUtils.Random.RangeEdge(min, max);
            Assert.True(point.X == min.X || point.X == max.X || point.Y == min.Y || point.Y == max.Y);
            Assert.InRange(point.Z, 0f, 1f);
        }
    }

    [Fact]
    public void TheHeaviestSaturatedColourWins_TalliesCarryOver()
    {
        Color red = new(0.9f, 0.1f, 0.2f), blue = new(0.1f, 0.2f, 0.9f);
        var tally = new List<ColorWeight>();

        // Red occurs twice and blue once, and grey has no saturation to count, so red wins with a
        // weight of 2.
        Assert.Equal(red, GameUtils.ColorTool.GetCollectHeavyColors([red, Color.gray, red, blue], 0f, Color.clear, 0.05f, tally));
        // The same tally is passed again, so blue grows from 1 to 4 and overtakes red's 2; a
        // caller wanting a fresh count must pass a new list.
        Assert.Equal(blue, GameUtils.ColorTool.GetCollectHeavyColors([blue, blue, blue], 0f, Color.clear, 0.05f, tally));
        Assert.Equal([2f, 4f], tally.Select(t => t.weight).Order());
        // Grey and white both have zero saturation, so no candidate is left; the helper logs an
        // error and throws.
        Assert.Throws<InvalidOperationException>(() => GameUtils.ColorTool.GetCollectHeavy([Color.gray, Color.white], 0.05f, 0f));
        Assert.Equal(["不存在该颜色,需要调整参数"], host.Log.Errors);
    }

    [Fact]
    public void TypeTools()
    {
        // The lookup works with the bare class name, without its namespace.
        Assert.Same(typeof(GameUtilsTests), GameUtils.TypeInfo.GetType(nameof(GameUtilsTests)));
        Assert.Null(GameUtils.TypeInfo.GetType("NoTypeIsCalledThis"));
        Assert.Equal([Signed.Zero, Signed.Two, Signed.Minus], GameUtils.TypeInfo.GetAllEnum<Signed>());
        Assert.Contains(typeof(BoxCollider2D), GameUtils.TypeInfo.GetSubTypes<Collider2D>());
        Assert.DoesNotContain(typeof(Collider2D), GameUtils.TypeInfo.GetSubTypes<Collider2D>());
        var copy = GameUtils.TypeInfo.Copy<ColorWeight>(new ColorWeight { weight = 3f, color = Color.red }, typeof(ColorWeight));
        Assert.Equal((3f, Color.red), (copy!.weight, copy.color));
        var secret = new Secretive();
        GameUtils.TypeInfo.TypeEx.SetFieldValue(typeof(Secretive), secret, "hidden", 9);
        Assert.Equal(9, GameUtils.TypeInfo.TypeEx.GetFieldValue(typeof(Secretive), secret, "hidden"));
    }

    [Fact]
    public void AutoUVsSpanTheVertices()
    {
        // The vertices span (2, 2) to (6, 6), so (4, 3) maps to (2/4, 1/4).
        Assert.Equal([Vector2.Zero, new Vector2(0.5f, 0.25f), Vector2.One], GameUtils.TA.GetAutoUV([new(2, 2, 0), new(4, 3, 0), new(6, 6, 0)]));
        Assert.Empty(GameUtils.TA.GetAutoUV([]));
    }

    [Fact]
    public void InstanceListsGrowWithNumberedCopiesAndShrinkFromTheEnd()
    {
        var parent = new SceneObject("Grid").transform;
        var template = new SceneObject("Cell").AddComponent<BoxCollider2D>()!;
        var list = new List<BoxCollider2D?>();

        GameUtils.SetInstancesNumber(list, template, 2, parent);
        Assert.Equal(["Cell id:0", "Cell id:1"], list.Select(c => c!.name));

        GameUtils.SetInstancesNumber(list, template, 5, parent);
        // ToArray takes the two items before the list shrinks; a lazy Skip would be evaluated
        // afterwards and find none.
        var lastTwo = list.Skip(3).ToArray();
        GameUtils.SetInstancesNumber(list, template, 3, parent);
        // One frame passes before the check so that a deferred destroy can take effect.
        host.Step();
        Assert.Equal(3, list.Count);
        Assert.All(lastTwo, c => Assert.False(EngineObject.IsAlive(c)));

        EngineObject.DestroyImmediate(list[0]!.sceneObject);
        GameUtils.SetInstancesNumber(list, template, 3, parent);
        // The destroyed entry is dropped first, leaving id:1 and id:2. The new copy takes its
        // number from the list's length, 2, so names can repeat and must not serve as keys.
        Assert.Equal(["Cell id:1", "Cell id:2", "Cell id:2"], list.Select(c => c!.name));

        GameUtils.SetInstancesNumber(list, null, 1, parent);
        Assert.Equal(["预制体为空"], host.Log.Errors);
        // With no template the call logs and leaves the list alone, even though the wanted count,
        // 1, is below the present 3.
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void ComponentsInTheSubsetComeDepthFirst()
    {
        var root = new SceneObject("Root");
        root.AddComponent<BoxCollider2D>();
        var a = Child("A", root.transform);
        var a1 = Child("A1", a.transform);
        var b = Child("B", root.transform);

        var found = GameUtils.GetComponentsInSubset(new List<BoxCollider2D>(), root.transform);

        // Root has a collider too but is left out of the result. A1 comes before B, which tells
        // depth-first order from level order.
        Assert.Equal(["A", "A1", "B"], found.Select(c => c.name));
        Assert.Same(a1.GetComponent<BoxCollider2D>(), found[1]);
        Assert.Same(b.GetComponent<BoxCollider2D>(), found[2]);
    }

    [Fact]
    public void OutsideScreenPointsAtTheCentreAreTheBottomEdgeThenTheLowerLeftCorner()
    {
        var camera = new SceneObject("Main") { tag = Tags.MainCamera }.AddComponent<Camera>()!;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var points = GameUtils.GetOutsideScreenPoint(Vector2.Zero, camera);

        // The camera is centred on the origin, and its view reaches 9.6 units to the left and 5.4
        // down.
        Assert.Equal([new Vector2(0f, -5.4f), new Vector2(-9.6f, -5.4f)], points);
    }

    [Fact]
    public void DragControllerMovesWithinItsBoxUnlessLocked()
    {
        var drag = new SceneObject("Knob").AddComponent<GameUtilsClass.DragUIController>()!;
        drag.parentZoom = 2f;

        drag.OnDrag(new PointerEventData { delta = new Vector2(60f, 400f) });
        // The movement is divided by the zoom: 60 / 2 = 30, while 400 / 2 = 200 is held at the box
        // limit of 100.
        Assert.Equal(new Vector3(30f, 100f, 0f), drag.transform.localPosition);
        drag.lockController = true;
        drag.OnDrag(new PointerEventData { delta = new Vector2(-60f, 0f) });
        Assert.Equal(new Vector3(30f, 100f, 0f), drag.transform.localPosition);
        // Delta keeps the raw movement of the last accepted drag, neither scaled nor limited; the
        // locked drag does not overwrite it.
        Assert.Equal(new Vector2(60f, 400f), drag.Delta);
    }

    [Fact]
    public void TheToolboxStopwatchKeepsRunning()
    {
        GameUtils.TimeTool.BeginCountTime("");
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        GameUtils.TimeTool.EndCountTime("a");
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        GameUtils.TimeTool.EndCountTime("b");

        // Ending a count does not restart it, so "b" reports the full 2 seconds since the single
        // begin. The clock moves only by hand, which makes the figures exact.
        Assert.Equal(["a 1.000s", "b 2.000s"], host.Log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Parents each child on creation, so the order of the calls sets the sibling order that the
    /// depth-first test expects.
    /// </summary>
    private static SceneObject Child(string name, Transform parent)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent, false);
        child.AddComponent<BoxCollider2D>();
        return child;
    }

    private sealed class Secretive
    {
        private int hidden = 0;

        public override string ToString() => hidden.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
