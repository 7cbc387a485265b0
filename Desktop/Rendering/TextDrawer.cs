using Engine;
using FontStashSharp;
using NumericsVector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Draws texts glyph by glyph where the engine's text engine placed them, so the desktop wraps and
/// aligns exactly as the headless engine measured. Each glyph is rasterised at the size it shows on
/// screen (within limits) and keeps sharp; faces without bold or italic are emboldened by a second
/// pass and slanted.
/// </summary>
internal sealed class TextDrawer(FontLibrary fonts, GlyphQuads glyphQuads)
{
    private const int MinPixelSize = 4;
    private const int MaxPixelSize = 400;
    private const float Slant = 0.2f;

    // World texts are laid out on the desktop side each frame; a text drawn again unchanged reuses
    // its layout. Layouts not drawn in the last frame are dropped, so the cache stays small.
    private Dictionary<TextSettings, TextLayout> drawnThisFrame = new();
    private Dictionary<TextSettings, TextLayout> drawnLastFrame = new();

    /// <summary>A world text: laid out in ems around its anchor, turned and scaled as the command says.</summary>
    public void Draw(TextDrawCommand words, float targetHeight)
    {
        if (words.EmPixels.X == 0f || words.EmPixels.Y == 0f)
            return;
        var fontChain = words.Font is { IsDestroyed: false } font ? font.Chain : FontChain.Default;
        var anchor = words.Alignment switch
        {
            TextAlignment.Center => TextAnchor.MiddleCenter,
            TextAlignment.Right => TextAnchor.MiddleRight,
            _ => TextAnchor.MiddleLeft,
        };
        var settings = new TextSettings(words.Text, fontChain, 1f, FontStyle.Normal, words.Color, anchor,
            RichText: false, HorizontalOverflow: HorizontalWrapMode.Overflow, VerticalOverflow: VerticalWrapMode.Overflow);
        var layout = LayoutOf(settings);
        var radians = words.Rotation * Mathf.Deg2Rad;
        var across = new NumericsVector2(MathF.Cos(radians), MathF.Sin(radians)) * words.EmPixels.X;
        var up = new NumericsVector2(-MathF.Sin(radians), MathF.Cos(radians)) * words.EmPixels.Y;
        var localToScreen = new System.Numerics.Matrix3x2(across.X, across.Y, up.X, up.Y, words.Position.X, words.Position.Y);
        Draw(fontChain, layout.Glyphs, localToScreen, targetHeight);
    }

    /// <summary>Called once a frame: forgets the layouts of texts not drawn in the frame that ended.</summary>
    public void EndFrame()
    {
        (drawnLastFrame, drawnThisFrame) = (drawnThisFrame, drawnLastFrame);
        drawnThisFrame.Clear();
    }

    private TextLayout LayoutOf(TextSettings settings)
    {
        if (!drawnThisFrame.TryGetValue(settings, out var layout))
        {
            layout = drawnLastFrame.TryGetValue(settings, out var kept) ? kept : TextGenerator.Generate(settings, default);
            drawnThisFrame[settings] = layout;
        }
        return layout;
    }

    /// <summary>A UI text: its glyphs in its rectangle's local space, taken to the screen by the command's placement.</summary>
    public void Draw(UITextDrawCommand words, float targetHeight) =>
        Draw(words.Fonts, words.Glyphs, words.LocalToScreen, targetHeight);

    /// <summary>A GUI text: its glyphs are placed in screen pixels already.</summary>
    public void Draw(GuiTextDrawCommand words, float targetHeight) =>
        Draw(words.Fonts, words.Glyphs, System.Numerics.Matrix3x2.Identity, targetHeight);

    private void Draw(FontChain fontChain, IReadOnlyList<PlacedGlyph> glyphs, System.Numerics.Matrix3x2 localToScreen, float targetHeight)
    {
        var unitPixels = new NumericsVector2(localToScreen.M21, localToScreen.M22).Length();
        foreach (var glyph in glyphs)
        {
            var pixelSize = Math.Clamp((int)MathF.Round(glyph.Size * unitPixels), MinPixelSize, MaxPixelSize);
            if (fonts.Get(fontChain, pixelSize) is not { } font)
                return;
            var baseline = (int)((glyph.Face?.Ascent ?? 0.8f) * pixelSize + 0.5f);
            var unitsPerPixel = glyph.Size / pixelSize;
            var slant = glyph.Style.HasFlag(FontStyle.Italic) ? Slant : 0f;
            glyphQuads.Color = glyph.Color.ToXna();
            DrawGlyph(font, glyph, 0f);
            if (glyph.Style.HasFlag(FontStyle.Bold))
                DrawGlyph(font, glyph, Math.Max(1f, pixelSize / 24f));

            void DrawGlyph(DynamicSpriteFont face, PlacedGlyph placed, float shift)
            {
                glyphQuads.Placement = raster =>
                {
                    var local = new NumericsVector2(raster.X + shift, baseline - raster.Y) * unitsPerPixel;
                    local.X += local.Y * slant;
                    var screen = NumericsVector2.Transform(placed.Origin + local, localToScreen);
                    return new XnaVector2(screen.X, targetHeight - screen.Y);
                };
                face.DrawText(glyphQuads, placed.Character, XnaVector2.Zero, Microsoft.Xna.Framework.Color.White);
            }
        }
    }
}
