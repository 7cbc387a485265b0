using System.Numerics;

namespace Engine;

/// <summary>
/// What a graphic draws with: the root canvas and camera, the list it adds to, the canvas groups'
/// alpha and the masks' clip rectangle at its place in the tree. Each item drawn gets the next
/// number of the canvas's drawing order as the distance of its sorting key.
/// </summary>
internal sealed class UIDrawContext(Canvas canvas, Camera? camera, DrawList list)
{
    private int sequence;

    public Canvas Canvas { get; } = canvas;

    public Camera? Camera { get; } = camera;

    public float Alpha { get; set; } = 1f;

    public Rect? Clip { get; set; }

    public Vector2 ToScreen(Vector3 world) => UIDrawing.ToScreen(Camera, world);

    public Color Faded(Color color) => new(color.r, color.g, color.b, color.a * Alpha);

    /// <summary>Whether anything drawn in <paramref name="screenArea"/> would be seen through the clip.</summary>
    public bool Shows(Rect screenArea) =>
        Clip is not { } clip || (clip.width > 0f && clip.height > 0f && clip.Overlaps(screenArea));

    /// <summary>Adds a command of <paramref name="graphic"/>, cut to the clip, with its recorded item.</summary>
    public void Add(DrawCommand command, Graphic graphic, string? name, Rect rect)
    {
        var key = new SortingKey(0, Canvas.sortingOrder, sequence++);
        list.Add(command with { Clip = Clip }, new DrawItem(graphic.DrawItemKind, graphic, Canvas, name, rect, Faded(graphic.color), key, Clip));
    }

    /// <summary>Adds the mesh's quads, one command per run of quads with the same texture.</summary>
    public void AddMesh(Graphic graphic, UIMesh mesh)
    {
        var quads = mesh.Quads;
        var start = 0;
        while (start < quads.Count)
        {
            var texture = quads[start].Texture ?? UITextures.White;
            var end = start + 1;
            while (end < quads.Count && (quads[end].Texture ?? UITextures.White) == texture)
            {
                end++;
            }

            AddRun(graphic, texture, quads, start, end);
            start = end;
        }
    }

    private void AddRun(Graphic graphic, Texture2D texture, IReadOnlyList<UIQuad> quads, int start, int end)
    {
        var corners = new List<Vector2>((end - start) * 4);
        var uvs = new List<Vector2>((end - start) * 4);
        var colors = new List<Color>(end - start);
        for (var i = start; i < end; i++)
        {
            foreach (var corner in quads[i].Corners)
            {
                corners.Add(ToScreen(graphic.transform.TransformPoint(new Vector3(corner, 0f))));
            }

            uvs.AddRange(quads[i].Uvs);
            colors.Add(Faded(quads[i].Color));
        }

        var bounds = ScreenRects.Around(corners);
        if (!Shows(bounds))
        {
            return;
        }

        var name = graphic.mainTexture is null ? null : graphic.DrawItemName;
        Add(new UIQuadsDrawCommand(Canvas, Camera, graphic, texture, corners, uvs, colors, Faded(graphic.color)), graphic, name, bounds);
    }
}
