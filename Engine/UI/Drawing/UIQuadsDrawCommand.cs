using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Quads of one UI graphic that share a texture, in screen pixels (four corners and four texture
/// coordinates per quad, as in <see cref="UIMesh"/>). <see cref="Color"/> is the graphic's colour
/// with the canvas groups' alpha multiplied in; <see cref="QuadColors"/> are the final colours of the
/// quads. The clip is the screen rectangle the masks above leave visible, or null. The graphic keeps
/// its commands and fills them again in each frame's draw step, so a command, like the draw list
/// holding it, describes the last draw step only.
/// </summary>
public sealed record UIQuadsDrawCommand : DrawCommand, IKeptDrawCommand<UIQuadsDrawCommand>
{
    private readonly List<Vector2> corners = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> quadColors = new();

    internal UIQuadsDrawCommand(Graphic graphic)
    {
        Graphic = graphic;
    }

    public Canvas Canvas { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    public Graphic Graphic { get; }

    public Texture2D Texture { get; internal set; } = null!;

    public IReadOnlyList<Vector2> Corners => corners;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<Color> QuadColors => quadColors;

    public Color Color { get; internal set; }

    /// <summary>The screen rectangle around every corner.</summary>
    public Rect Bounds => ScreenRects.Around(CollectionsMarshal.AsSpan(corners));

    bool IKeptDrawCommand<UIQuadsDrawCommand>.SameAs(UIQuadsDrawCommand other) =>
        ReferenceEquals(Canvas, other.Canvas) && ReferenceEquals(Camera, other.Camera) && ReferenceEquals(Graphic, other.Graphic)
        && ReferenceEquals(Texture, other.Texture) && Color.Equals(other.Color) && ClipEquals(other)
        && CollectionsMarshal.AsSpan(corners).SequenceEqual(CollectionsMarshal.AsSpan(other.corners))
        && CollectionsMarshal.AsSpan(uvs).SequenceEqual(CollectionsMarshal.AsSpan(other.uvs))
        && CollectionsMarshal.AsSpan(quadColors).SequenceEqual(CollectionsMarshal.AsSpan(other.quadColors));

    /// <summary>Empties the quads before the command is filled again.</summary>
    internal void ClearQuads()
    {
        corners.Clear();
        uvs.Clear();
        quadColors.Clear();
    }

    /// <summary>Adds one quad: its four screen corners, its four texture coordinates and its final colour.</summary>
    internal void AddQuad(ReadOnlySpan<Vector2> screenCorners, ReadOnlySpan<Vector2> quadUvs, Color color)
    {
        corners.AddRange(screenCorners);
        uvs.AddRange(quadUvs);
        quadColors.Add(color);
    }
}
