/*
 * Checks a segment drawer against the headless engine's draw list, so a line counts only if a
 * stepped frame really emits it. The tests get their drawer from Lines, which builds an inactive
 * template and a parent and then starts the component. They draw, step the host where output is
 * needed, and read DrawList, cacheLines or the error log. Expected rectangles are in pixels, at
 * 100 per world unit around (960, 540).
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Widgets;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>Segments drawn on pooled line renderers: what the frame draws, and reuse after cleaning.</summary>
[Collection("Engine")]
public sealed class DrawLineTests : PointerScene
{
    private static readonly DrawLineVO[] Three =
    [
        new(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), Color.red),
        new(new Vector3(0f, 1f, 0f), new Vector3(0f, 2f, 0f), Color.green),
        new(new Vector3(-3f, -1f, 0f), new Vector3(-2f, -1f, 0f), Color.blue),
    ];

    [Fact]
    public void EachSegmentIsDrawnAsAStripOfItsColourAndWidthWhereItsPointsAre()
    {
        var lines = Lines(useWorldSpace: true);

        lines.DrawByPoints(Three);
        Host.Step();

        // With a width of 0.2 the red segment from x -1 to 1 covers 860 to 1060, and its 20 pixels
        // of thickness are centred on y 540, hence 530.
        var drawn = Host.Context.DrawList.Items.Where(i => i.Kind == DrawItemKind.Line).Select(i => (i.Color, i.Rect, i.SortingKey.SortingOrder));
        Assert.Equal(
        [
            (Color.red, new Rect(860f, 530f, 200f, 20f), 7),
            (Color.green, new Rect(950f, 640f, 20f, 100f), 7),
            (Color.blue, new Rect(660f, 430f, 100f, 20f), 7),
        ], drawn);
    }

    [Fact]
    public void LinesInLocalSpaceFollowTheirParent()
    {
        var lines = Lines(useWorldSpace: false);
        // A parent at (2, 1) shifts the red strip of the world-space case by 200 and 100 pixels,
        // from (860, 530) to (1060, 630).
        lines.parent!.position = new Vector3(2f, 1f, 0f);

        lines.DrawLineBy(Three[0]);
        Host.Step();

        var strip = Assert.Single(Host.Context.DrawList.Items, i => i.Kind == DrawItemKind.Line);
        Assert.Equal(new Rect(1060f, 630f, 200f, 20f), strip.Rect);
    }

    [Fact]
    public void AfterCleaningTheHiddenLinesAreReusedInOrderAndNothingIsMade()
    {
        var lines = Lines(useWorldSpace: true);
        lines.DrawByPoints(Three);
        // Copied to an array, since the live list compared with itself would prove nothing about
        // reuse.
        var made = lines.cacheLines.ToArray();

        lines.Clean();
        Host.Step();
        Assert.DoesNotContain(Host.Context.DrawList.Items, i => i.Kind == DrawItemKind.Line);
        lines.DrawByPoints(new List<DrawLineVO> { Three[2], Three[0] });
        Host.Step();

        Assert.Equal(made, lines.cacheLines);
        Assert.Equal(3, lines.parent!.childCount);
        Assert.Equal([true, true, false], made.Select(l => l.sceneObject.activeSelf));
        Assert.Equal([Color.blue, Color.red], Host.Context.DrawList.Items.Where(i => i.Kind == DrawItemKind.Line).Select(i => i.Color));
    }

    [Fact]
    public void LinesLeftUnderTheParentAreTakenFirst()
    {
        // A hidden child that the drawer did not make: it must be adopted before the template is
        // copied, so the parent still has one child.
        var parent = new SceneObject("Lines").transform;
        var left = new SceneObject("Left over");
        left.transform.SetParent(parent, false);
        left.AddComponent<LineRenderer>();
        left.SetActive(false);
        var lines = Lines(useWorldSpace: true, parent);

        lines.DrawLineBy(Three[1]);

        Assert.Equal([left.GetComponent<LineRenderer>()!], lines.cacheLines);
        Assert.Equal(1, parent.childCount);
        Assert.True(left.activeSelf);
    }

    [Fact]
    public void WithoutATemplateEachSegmentIsAnErrorAndNothingIsMade()
    {
        var lines = Lines(useWorldSpace: true);
        // Taken away after the start, so the lack is met at each draw: three segments, three
        // errors.
        lines.lineInstance = null;

        lines.DrawByPoints(Three);

        Assert.Empty(lines.cacheLines);
        Assert.Equal(3, Host.Log.Errors.Count(e => e.StartsWith("[DrawLine]")));
    }

    private DrawLine Lines(bool useWorldSpace, Transform? parent = null)
    {
        var template = new SceneObject("Line");
        template.AddComponent<LineRenderer>();
        template.SetActive(false);
        var host = new SceneObject("Drawer");
        // Inactive until Start, so the component has its template, parent and width before it
        // runs.
        host.SetActive(false);
        var lines = host.AddComponent<DrawLine>()!;
        lines.lineInstance = template;
        lines.parent = parent ?? new SceneObject("Lines").transform;
        lines.useWorldSpace = useWorldSpace;
        lines.thick = 0.2f;
        lines.sortOrder = 7;
        Start(host);
        return lines;
    }
}
