using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The characters of one UI text as the text engine placed them, in the text's local space;
/// <see cref="LocalToScreen"/> takes them to screen pixels. Glyph colours are final (the canvas
/// groups' alpha included); <see cref="Color"/> is the text's own colour with that alpha.
/// <see cref="Bounds"/> is the text's rectangle on the screen, the clip what the masks leave visible.
/// The text keeps its commands and fills them again in each frame's draw step (see
/// <see cref="SpriteDrawCommand"/> for how long one stays as it was drawn).
/// </summary>
public sealed record UITextDrawCommand : DrawCommand, IKeptDrawCommand<UITextDrawCommand>
{
    private readonly List<PlacedGlyph> glyphs = new();

    internal UITextDrawCommand(BaseText graphic)
    {
        Graphic = graphic;
    }

    public Canvas Canvas { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    public BaseText Graphic { get; }

    public string Text { get; internal set; } = string.Empty;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public Matrix3x2 LocalToScreen { get; internal set; }

    public Color Color { get; internal set; }

    public Rect Bounds { get; internal set; }

    internal FontChain Fonts { get; set; } = FontChain.Default;

    /// <summary>Takes the placed characters, each faded as the context fades at the text's place.</summary>
    internal void SetGlyphs(IReadOnlyList<PlacedGlyph> placed, UIDrawContext context)
    {
        glyphs.Clear();
        for (var i = 0; i < placed.Count; i++)
        {
            glyphs.Add(placed[i] with { Color = context.Faded(placed[i].Color) });
        }
    }

    bool IKeptDrawCommand<UITextDrawCommand>.SameAs(UITextDrawCommand other) =>
        ReferenceEquals(Canvas, other.Canvas) && ReferenceEquals(Camera, other.Camera) && ReferenceEquals(Graphic, other.Graphic)
        && string.Equals(Text, other.Text, StringComparison.Ordinal) && LocalToScreen == other.LocalToScreen && Color.Equals(other.Color)
        && Bounds.Equals(other.Bounds) && ReferenceEquals(Fonts, other.Fonts) && ClipEquals(other)
        && CollectionsMarshal.AsSpan(glyphs).SequenceEqual(CollectionsMarshal.AsSpan(other.glyphs));
}
