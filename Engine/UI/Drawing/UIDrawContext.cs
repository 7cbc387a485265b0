using System.Numerics;

namespace Engine;

/// <summary>
/// What a graphic draws with: the root canvas and camera, the list it adds to, the canvas groups'
/// alpha and the masks' clip rectangle at its place in the tree. Each item drawn gets the next
/// number of the canvas's drawing order as the distance of its sorting key. The UI keeps one and
/// sets it up again for each root canvas it draws.
/// </summary>
internal sealed class UIDrawContext
{
    private DrawList list = null!;
    private int sequence;

    /// <summary>Whether a canvas is being drawn with this context now.</summary>
    public bool InUse { get; set; }

    public Canvas Canvas { get; private set; } = null!;

    public Camera? Camera { get; private set; }

    /// <summary>The draw step the canvas is drawn in; graphics count their kept commands by it.</summary>
    public int DrawStep { get; private set; }

    /// <summary>Starts drawing <paramref name="canvas"/> through <paramref name="camera"/> (null on the screen) into <paramref name="drawList"/>.</summary>
    public void Begin(Canvas canvas, Camera? camera, DrawList drawList, int drawStep)
    {
        Canvas = canvas;
        Camera = camera;
        list = drawList;
        DrawStep = drawStep;
        sequence = 0;
        Alpha = 1f;
        Clip = null;
    }

    public float Alpha { get; set; } = 1f;

    public Rect? Clip { get; set; }

    public Vector2 ToScreen(Vector3 world) => UIDrawing.ToScreen(Camera, world);

    public Color Faded(Color color) => new(color.r, color.g, color.b, color.a * Alpha);

    /// <summary>Whether anything drawn in <paramref name="screenArea"/> would be seen through the clip.</summary>
    public bool Shows(Rect screenArea) =>
        Clip is not { } clip || (clip.width > 0f && clip.height > 0f && clip.Overlaps(screenArea));

    /// <summary>Adds the mesh's quads, one command per run of quads with the same texture.</summary>
    public void AddMesh(Graphic graphic, UIMesh mesh)
    {
        var start = 0;
        while (start < mesh.QuadCount)
        {
            var texture = mesh.TextureOf(start) ?? UITextures.White;
            var end = start + 1;
            while (end < mesh.QuadCount && (mesh.TextureOf(end) ?? UITextures.White) == texture)
            {
                end++;
            }

            AddRun(graphic, mesh, texture, start, end);
            start = end;
        }
    }

    /// <summary>Adds the kept command of <paramref name="slot"/>, filled by <paramref name="graphic"/>, cut to the clip, with its recorded item.</summary>
    public void AddKept<TCommand>(DrawSlots<TCommand>.Slot slot, Graphic graphic, string? name, Rect rect)
        where TCommand : DrawCommand, IKeptDrawCommand<TCommand> =>
        list.AddKept(slot, graphic.DrawItemKind, graphic, group: Canvas, name, rect, Faded(graphic.color), NextKey(), Clip);

    private SortingKey NextKey() => new(0, Canvas.sortingOrder, sequence++);

    /// <summary>Fills the graphic's next kept command with the run's quads on the screen; nothing when the clip hides them all.</summary>
    private void AddRun(Graphic graphic, UIMesh mesh, Texture2D texture, int start, int end)
    {
        var slot = graphic.DrawSlots.Next(DrawStep);
        var command = slot.Command;
        command.ClearQuads();
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = start; i < end; i++)
        {
            var corners = mesh.CornersOf(i);
            for (var corner = 0; corner < 4; corner++)
            {
                screen[corner] = ToScreen(graphic.transform.TransformPoint(new Vector3(corners[corner], 0f)));
            }

            command.AddQuad(screen, mesh.UvsOf(i), Faded(mesh.ColorOf(i)));
        }

        var bounds = command.Bounds;
        if (!Shows(bounds))
        {
            return;
        }

        command.Canvas = Canvas;
        command.Camera = Camera;
        command.Texture = texture;
        command.Color = Faded(graphic.color);
        AddKept(slot, graphic, graphic.mainTexture is null ? null : graphic.DrawItemName, bounds);
    }
}
