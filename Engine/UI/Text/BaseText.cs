using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the UI texts: the text engine places the characters in the rectangle as the settings
/// say, and the layout reads the text's preferred width (widest line, no wrapping) and preferred
/// height (every line, wrapped at the present width). The placement is kept until a setting, the
/// text or the rectangle changes.
/// </summary>
public abstract class BaseText : Graphic, ILayoutElement
{
    private readonly DrawSlots<UITextDrawCommand> textSlots;
    private string textValue = string.Empty;
    private (TextSettings Settings, Rect Area)? cachedFor;
    private TextLayout cached = TextLayout.Empty;
    private (TextSettings Settings, Rect Area)? pensFor;
    private TextPens pens;

    protected BaseText()
    {
        textSlots = new DrawSlots<UITextDrawCommand>(() => new UITextDrawCommand(this));
    }

    /// <summary>Null is kept as empty.</summary>
    public string text
    {
        get => textValue;
        set => textValue = value ?? string.Empty;
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Added after each character, in hundredths of the font size.</summary>
    public float characterSpacing { get; set; }

    /// <summary>Bold and italic flags; setting one leaves the other as it is.</summary>
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Whether colour, bold, italic, size and line-break tags are read (otherwise shown as written).</summary>
    public bool richText { get; set; } = true;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    public float minWidth => 0f;

    public float preferredWidth => Layout().PreferredWidth;

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => Layout().PreferredHeight;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    /// <summary>The font chain the characters come from.</summary>
    internal abstract FontChain Fonts { get; }

    /// <summary>The font size in canvas units.</summary>
    internal abstract float SizeInUnits { get; }

    internal override DrawItemKind DrawItemKind => DrawItemKind.Text;

    /// <summary>The lines after wrapping at the present width.</summary>
    internal int LineCount => Layout().LineCount;

    /// <summary>The input field editing this text, which draws its selection under the characters and its caret over them.</summary>
    internal InputField? EditingField { get; set; }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Places the text again now, whatever was kept.</summary>
    public void ForceMeshUpdate()
    {
        cachedFor = null;
        Layout();
    }

    internal TextLayout Layout()
    {
        if (IsDestroyed)
        {
            return TextLayout.Empty;
        }

        return Kept(ref cachedFor, ref cached, TextGenerator.Generate);
    }

    /// <summary>The pen places of the first line as plain text (see <see cref="TextGenerator.Pens"/>), kept while nothing changes.</summary>
    internal TextPens Pens() => Kept(ref pensFor, ref pens, TextGenerator.Pens);

    /// <summary>What <paramref name="make"/> gives for the present settings and rectangle, made again only when either changed.</summary>
    private T Kept<T>(ref (TextSettings Settings, Rect Area)? keptFor, ref T kept, Func<TextSettings, Rect, T> make)
    {
        var settings = Settings();
        var area = rectTransform.rect;
        if (keptFor is not { } key || key.Area != area || key.Settings != settings)
        {
            kept = make(settings, area);
            keptFor = (settings, area);
        }

        return kept;
    }

    internal override void Draw(UIDrawContext context)
    {
        var editor = IsAlive(EditingField) && EditingField!.textComponent == this ? EditingField : null;
        editor?.DrawSelection(this, context);
        DrawGlyphs(context);
        editor?.DrawCaret(this, context);
    }

    private TextSettings Settings() => new(textValue, Fonts, SizeInUnits, fontStyle, color, alignment, lineSpacing, characterSpacing,
        richText, horizontalOverflow, verticalOverflow);

    private void DrawGlyphs(UIDrawContext context)
    {
        var glyphs = Layout().Glyphs;
        if (glyphs.Count == 0)
        {
            return;
        }

        var origin = context.ToScreen(transform.TransformPoint(Vector3.Zero));
        var right = context.ToScreen(transform.TransformPoint(Vector3.UnitX)) - origin;
        var up = context.ToScreen(transform.TransformPoint(Vector3.UnitY)) - origin;
        var localToScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        var bounds = UIDrawing.ScreenRectOf(rectTransform, context.Camera);
        if (!context.Shows(bounds))
        {
            return;
        }

        var slot = textSlots.Next(context.DrawStep);
        var command = slot.Command;
        command.Canvas = context.Canvas;
        command.Camera = context.Camera;
        command.Text = textValue;
        command.SetGlyphs(glyphs, context);
        command.LocalToScreen = localToScreen;
        command.Color = context.Faded(color);
        command.Bounds = bounds;
        command.Fonts = Fonts;
        context.AddKept(slot, this, textValue, bounds);
    }
}
