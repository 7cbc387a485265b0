using Engine;
using Microsoft.Xna.Framework;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

internal sealed partial class DrawListExecutor
{
    /// <summary>The quads of a UI graphic, four corners each, in the frame's drawing order.</summary>
    private void AddQuads(UIQuadsDrawCommand ui)
    {
        var texture = textures.Get(ui.Texture);
        var sampler = SamplerFor(ui.Texture);
        for (var quad = 0; quad < ui.QuadColors.Count; quad++)
        {
            for (var i = 0; i < 4; i++)
            {
                corners[i] = ToTarget(ui.Corners[quad * 4 + i]);

                // Uploads put the top row first, so v turns over with the rows.
                var uv = ui.Uvs[quad * 4 + i];
                uvs[i] = new XnaVector2(uv.X, 1f - uv.Y);
            }

            quads.Add(texture, sampler, ui.QuadColors[quad].ToXna(), corners, uvs);
        }
    }

    /// <summary>The render-target pixels of a screen clip: whole pixels that the clip touches.</summary>
    private Rectangle? ScissorFor(Engine.Rect? clip)
    {
        if (clip is not { } area)
            return null;
        var left = (int)MathF.Floor(area.xMin);
        var top = (int)MathF.Floor(targetHeight - area.yMax);
        var right = (int)MathF.Ceiling(area.xMax);
        var bottom = (int)MathF.Ceiling(targetHeight - area.yMin);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
