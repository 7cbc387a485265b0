using System.Numerics;

namespace Engine;

/// <summary>
/// A world text: its block is centred vertically on <see cref="Position"/> and its lines aligned on
/// it. <see cref="Rotation"/> is in degrees, counter-clockwise on the screen; <see cref="EmPixels"/>
/// is one em in screen pixels along the text's own x and y (a negative y mirrors it). The text keeps
/// its commands and fills them again in each frame's draw step (see <see cref="SpriteDrawCommand"/>).
/// </summary>
public sealed record TextDrawCommand : DrawCommand, IKeptDrawCommand<TextDrawCommand>
{
    internal TextDrawCommand(WorldText renderer)
    {
        Renderer = renderer;
    }

    public Camera Camera { get; internal set; } = null!;

    public WorldText Renderer { get; }

    public string Text { get; internal set; } = string.Empty;

    public Font? Font { get; internal set; }

    public Vector2 Position { get; internal set; }

    public float Rotation { get; internal set; }

    public Vector2 EmPixels { get; internal set; }

    public TextAlignment Alignment { get; internal set; }

    public Color Color { get; internal set; }

    bool IKeptDrawCommand<TextDrawCommand>.SameAs(TextDrawCommand other) =>
        ReferenceEquals(Camera, other.Camera) && ReferenceEquals(Renderer, other.Renderer) && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && ReferenceEquals(Font, other.Font) && Position == other.Position && Rotation.Equals(other.Rotation) && EmPixels == other.EmPixels
        && Alignment == other.Alignment && Color.Equals(other.Color) && ClipEquals(other);
}
