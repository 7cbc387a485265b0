namespace Engine;

/// <summary>
/// What the engine asks of the graphics device outside the frame's own drawing: drawing a list at
/// once (a camera's <see cref="Camera.Render"/>) and reading pixels back. Blocks are in pixels of the
/// source with the origin bottom-left; colours fill <c>into</c> row by row from the block's bottom.
/// The desktop host installs its device; headless contexts keep a <see cref="HeadlessRenderDevice"/>.
/// </summary>
public interface IRenderDevice
{
    /// <summary>Draws <paramref name="list"/> now, into the targets its camera passes name.</summary>
    void Render(DrawList list);

    /// <summary>
    /// Reads a block of the screen: of the frame the draw step of this frame recorded when
    /// <paramref name="thisFrame"/>, else of the last frame the device finished.
    /// </summary>
    void ReadScreen(int x, int y, int width, int height, bool thisFrame, Color32[] into);

    /// <summary>Reads a block of a render texture.</summary>
    void ReadTexture(RenderTexture source, int x, int y, int width, int height, Color32[] into);

    /// <summary>Replaces the whole content of a render texture with <paramref name="pixels"/> (its width × height, rows from the bottom).</summary>
    void WriteTexture(RenderTexture target, Color32[] pixels);
}
