namespace Engine;

/// <summary>
/// The device of a context without graphics: drawing happens only in the recorded draw list, render
/// textures read what was written into them (black until then), and the screen reads black unless a
/// test shows a <see cref="Screen"/> picture.
/// </summary>
public sealed class HeadlessRenderDevice : IRenderDevice
{
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<RenderTexture, Color32[]> written = new();

    /// <summary>What the screen shows to reads, pixel (0, 0) at the bottom-left; null reads black.</summary>
    public Texture2D? Screen { get; set; }

    public void Render(DrawList list)
    {
    }

    public void ReadScreen(int x, int y, int width, int height, bool thisFrame, Color32[] into)
    {
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                into[row * width + column] = ScreenPixel(x + column, y + row);
        }
    }

    public void ReadTexture(RenderTexture source, int x, int y, int width, int height, Color32[] into)
    {
        if (!written.TryGetValue(source, out var pixels))
        {
            Array.Fill(into, Black, 0, width * height);
            return;
        }

        for (var row = 0; row < height; row++)
            Array.Copy(pixels, (y + row) * source.width + x, into, row * width, width);
    }

    public void WriteTexture(RenderTexture target, Color32[] pixels) => written.AddOrUpdate(target, (Color32[])pixels.Clone());

    private static Color32 Black => new(0, 0, 0, 255);

    private Color32 ScreenPixel(int x, int y) =>
        Screen is { } shown && x < shown.width && y < shown.height ? shown.GetPixel(x, y) : Black;
}
