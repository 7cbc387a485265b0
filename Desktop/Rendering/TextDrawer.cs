using Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Draws lines of text through the font system. Glyphs are rasterised at the size they appear on
/// screen (within limits), so large and small texts both stay sharp.
/// </summary>
internal sealed class TextDrawer(FontSystem fonts)
{
    private const int MinPixelSize = 4;
    private const int MaxPixelSize = 400;

    /// <summary>
    /// Draws <paramref name="text"/> with its block centred vertically on <paramref name="anchor"/> and
    /// its lines aligned on it horizontally. Anchor in render-target pixels (y down); rotation in radians,
    /// clockwise on the target; <paramref name="emPixels"/> the size of one em along the text's own axes.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, XnaVector2 anchor, float rotation, XnaVector2 emPixels,
        TextAlignment alignment, Microsoft.Xna.Framework.Color color)
    {
        if (string.IsNullOrEmpty(text) || emPixels.X == 0f || emPixels.Y == 0f)
            return;
        var pixelSize = Math.Clamp((int)MathF.Round(MathF.Abs(emPixels.Y)), MinPixelSize, MaxPixelSize);
        var font = fonts.GetFont(pixelSize);
        var scale = emPixels / pixelSize;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var lineHeight = font.LineHeight;
        var blockHeight = lines.Length * lineHeight;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var width = font.MeasureString(lines[i]).X;
            var originX = alignment switch
            {
                TextAlignment.Center => width / 2f,
                TextAlignment.Right => width,
                _ => 0f,
            };
            var origin = new XnaVector2(originX, blockHeight / 2f - i * lineHeight);
            font.DrawText(batch, lines[i], anchor, color, rotation, origin, scale);
        }
    }
}
