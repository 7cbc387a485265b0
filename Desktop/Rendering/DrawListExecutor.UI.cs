using Engine;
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
}
