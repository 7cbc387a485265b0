/*
 * Turns each GUI draw call into rectangle fills and at most one text, appended to one list in call
 * order. BeginFrame must run before a frame's first Draw: it empties that list and turns the
 * commands of the frame just ended into the pool to reuse from. Draw picks the shapes by kind,
 * then Fill and the text step look for an equal key in this frame's cache, then in last frame's,
 * and build a command only when both miss. Positions stay in GUI coordinates until a key is made,
 * where ToScreen flips them.
 */
namespace Engine;

/// <summary>
/// The engine's GUI back end: each draw call becomes plain rectangles and placed texts in
/// <see cref="DrawList"/>, turned from GUI coordinates (y down) to the screen's (y up). Disabled
/// elements are drawn at half their alpha. The desktop host draws the list after the frame's own.
/// A rectangle or text drawn again unchanged reuses last frame's command, so a still GUI is laid
/// out once and allocates nothing per frame.
/// </summary>
internal sealed class DrawListGuiBackend(ScreenServices screen) : IGuiBackend
{
    private const float DisabledAlpha = 0.5f;
    private const float PressedLight = 1.25f;

    private Dictionary<FillKey, GuiRectDrawCommand> fillsNow = new();
    private Dictionary<FillKey, GuiRectDrawCommand> fillsBefore = new();
    private Dictionary<TextKey, GuiTextDrawCommand?> textsNow = new();
    private Dictionary<TextKey, GuiTextDrawCommand?> textsBefore = new();

    public DrawList DrawList { get; } = new();

    public void BeginFrame()
    {
        DrawList.Clear();
        (fillsBefore, fillsNow) = (fillsNow, fillsBefore);
        // After the swap this dictionary holds commands from two frames ago, so clearing it drops
        // whatever the last frame did not draw.
        fillsNow.Clear();
        (textsBefore, textsNow) = (textsNow, textsBefore);
        textsNow.Clear();
    }

    public void Draw(in GuiDrawCall call)
    {
        var style = call.Style;
        var tint = call.Color * (call.Enabled ? 1f : DisabledAlpha);
        var background = style.backgroundColor * call.BackgroundColor * tint;
        if (call.Kind == GuiDrawKind.Button && call.On)
        {
            background = new Color(background.r * PressedLight, background.g * PressedLight, background.b * PressedLight, background.a);
        }

        var rect = call.Rect;
        switch (call.Kind)
        {
            case GuiDrawKind.Toggle:
                DrawToggleBox(call, rect, tint);
                // Moves the text past the box: with font size 16 and left padding 4 it starts 20
                // further right and is 20 narrower. GuiLayout.Toggle asks for the same extra
                // width, so the two must change together.
                rect = new Rect(rect.x + ToggleBoxSize(style) + style.padding.left, rect.y, rect.width - ToggleBoxSize(style) - style.padding.left, rect.height);
                break;
            case GuiDrawKind.HorizontalSlider:
                Fill(new Rect(rect.x, rect.y + rect.height * 0.4f, rect.width, rect.height * 0.2f), background, call.Clip);
                // The thumb is a square as wide as the track is high, so it travels width less
                // height: on a 200 by 20 track, value 0.5 puts it at 90 to 110.
                // GuiLayout.HorizontalSlider inverts this formula to read the mouse.
                Fill(new Rect(rect.x + (rect.width - rect.height) * call.Value, rect.y, rect.height, rect.height), Thumb(tint), call.Clip);
                return;
            case GuiDrawKind.HorizontalScrollbar:
                Fill(rect, background, call.Clip);
                // Value and Extent are both shares of the whole track: on a width of 200, 0.25 and
                // 0.5 cover 50 to 150.
                Fill(new Rect(rect.x + rect.width * call.Value, rect.y, rect.width * call.Extent, rect.height), Thumb(tint), call.Clip);
                return;
            case GuiDrawKind.VerticalScrollbar:
                Fill(rect, background, call.Clip);
                Fill(new Rect(rect.x, rect.y + rect.height * call.Value, rect.width, rect.height * call.Extent), Thumb(tint), call.Clip);
                return;
            default:
                Fill(rect, background, call.Clip);
                break;
        }

        if (call.Text.Length > 0)
        {
            var padding = style.padding;
            var textArea = new Rect(rect.x + padding.left, rect.y + padding.top, rect.width - padding.horizontal, rect.height - padding.vertical);
            if (call.Kind == GuiDrawKind.Window)
            {
                // The title sits in the title bar: the frame's top padding.
                textArea = new Rect(rect.x, rect.y, rect.width, padding.top);
            }

            var key = new TextKey(call.Text, style.FontSizeOrDefault, style.alignment, style.textColor * call.ContentColor * tint, ToScreen(textArea), Clip(call.Clip));
            if (!textsNow.TryGetValue(key, out var words))
            {
                // A kept null counts as a hit, so a text without glyphs is not laid out again
                // either.
                words = textsBefore.TryGetValue(key, out var kept) ? kept : Text(key);
                textsNow[key] = words;
            }

            if (words is not null)
            {
                DrawList.Add(words);
            }
        }
    }

    private void DrawToggleBox(in GuiDrawCall call, Rect rect, Color tint)
    {
        var size = ToggleBoxSize(call.Style);
        var box = new Rect(rect.x + call.Style.padding.left, rect.y + (rect.height - size) * 0.5f, size, size);
        Fill(box, new Color(0.05f, 0.05f, 0.05f, 1f) * tint, call.Clip);
        if (call.On)
        {
            Fill(new Rect(box.x + size * 0.2f, box.y + size * 0.2f, size * 0.6f, size * 0.6f), Thumb(tint), call.Clip);
        }
    }

    internal static float ToggleBoxSize(GuiStyle style) => style.FontSizeOrDefault;

    private static Color Thumb(Color tint) => new Color(0.75f, 0.75f, 0.78f, 1f) * tint;

    private void Fill(Rect guiRect, Color color, Rect? clip)
    {
        if (color.a <= 0f || guiRect.width <= 0f || guiRect.height <= 0f)
        {
            return;
        }

        var key = new FillKey(ToScreen(guiRect), color, Clip(clip));
        if (!fillsNow.TryGetValue(key, out var fill))
        {
            fill = fillsBefore.TryGetValue(key, out var kept) ? kept : new GuiRectDrawCommand(key.Area, key.Color) { Clip = key.Clip };
            fillsNow[key] = fill;
        }

        DrawList.Add(fill);
    }

    /// <summary>The placed text, or null when it shows no glyph.</summary>
    private static GuiTextDrawCommand? Text(TextKey key)
    {
        // Layout sees only what the key carries; another style property that affects placement
        // must join TextKey too, or stale commands would be reused.
        var style = new GuiStyle { fontSize = key.Size, alignment = key.Alignment };
        var glyphs = GuiText.Place(key.Text, style, key.Color, key.Area);
        return glyphs.Count > 0 ? new GuiTextDrawCommand(key.Text, glyphs) { Clip = key.Clip } : null;
    }

    private Rect? Clip(Rect? guiClip) => guiClip is { } clip ? ToScreen(clip) : null;

    /// <summary>
    /// The result's y is the rectangle's lower edge: on a screen 1080 high, y 10 and height 30 give
    /// 1040. A changed screen height changes the keys, so commands are rebuilt.
    /// </summary>
    private Rect ToScreen(Rect guiRect) => new(guiRect.x, screen.Height - guiRect.y - guiRect.height, guiRect.width, guiRect.height);

    private readonly record struct FillKey(Rect Area, Color Color, Rect? Clip);

    private readonly record struct TextKey(string Text, int Size, TextAnchor Alignment, Color Color, Rect Area, Rect? Clip);
}
