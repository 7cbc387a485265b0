using System.Numerics;

namespace Engine;

/// <summary>
/// Text standing in the world at its transform: the block of lines is centred vertically on the
/// transform's position and its lines line up on it as <see cref="alignment"/> says. At character
/// size 1 ten points of font size make one world unit of em; the transform's scale and rotation apply.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>The size used when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 16;

    private const float PointsPerUnit = 10f;

    private readonly DrawSlots<TextDrawCommand> drawSlots;

    public WorldText()
    {
        drawSlots = new DrawSlots<TextDrawCommand>(() => new TextDrawCommand(this));
    }

    public string text { get; set; } = string.Empty;

    /// <summary>The font; null draws with the built-in font.</summary>
    public Font? font { get; set; }

    /// <summary>Points; 0 takes <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    public Color color { get; set; } = Color.white;

    public TextAlignment alignment { get; set; } = TextAlignment.Left;

    /// <summary>Scales every character.</summary>
    public float characterSize { get; set; } = 1f;

    /// <summary>A 3D text keeps the font's own material: a new material list is accepted and ignored.</summary>
    public override Material[] sharedMaterials
    {
        get => base.sharedMaterials;
        set { }
    }

    /// <summary>One em in world units, before the transform's scale.</summary>
    internal float EmSize => (fontSize > 0 ? fontSize : DefaultFontSize) * characterSize / PointsPerUnit;

    internal override void AddDrawCommands(RendererPass pass)
    {
        var camera = pass.Camera;
        if (string.IsNullOrEmpty(text))
            return;
        var em = EmSize;
        var projection = pass.Projection;
        var anchor = projection.WorldToScreenXY(transform.TransformPoint(Vector3.Zero));
        var across = projection.WorldToScreenXY(transform.TransformPoint(new Vector3(em, 0f, 0f))) - anchor;
        var up = projection.WorldToScreenXY(transform.TransformPoint(new Vector3(0f, em, 0f))) - anchor;
        if (across == Vector2.Zero || up == Vector2.Zero)
            return;

        // A mirrored transform turns the text's up side down within its turned frame.
        var mirrored = across.X * up.Y - across.Y * up.X < 0f;
        var emPixels = new Vector2(across.Length(), mirrored ? -up.Length() : up.Length());
        var rotation = MathF.Atan2(across.Y, across.X) * Mathf.Rad2Deg;
        var tint = Tinted(color);
        var slot = drawSlots.Next(pass);
        var command = slot.Command;
        command.Camera = camera;
        command.Text = text;
        command.Font = font;
        command.Position = anchor;
        command.Rotation = rotation;
        command.EmPixels = emPixels;
        command.Alignment = alignment;
        command.Color = tint;
        pass.Add(slot, DrawItemKind.Text, text, new Rect(anchor, Vector2.Zero), tint);
    }
}
