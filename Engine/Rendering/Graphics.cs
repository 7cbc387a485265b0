namespace Engine;

/// <summary>Copies between textures on the graphics device of the current engine context.</summary>
public static class Graphics
{
    /// <summary>
    /// Fills the render texture with the texture, stretched to its size (each target pixel takes the
    /// source pixel under its centre). Nothing happens when either is missing or destroyed.
    /// </summary>
    public static void Blit(Texture2D? source, RenderTexture? destination)
    {
        if (!EngineObject.IsAlive(source) || !EngineObject.IsAlive(destination))
        {
            return;
        }

        var pixels = new Color32[destination.width * destination.height];
        for (var row = 0; row < destination.height; row++)
        {
            var fromRow = (int)((row + 0.5f) * source.height / destination.height);
            for (var column = 0; column < destination.width; column++)
            {
                var fromColumn = (int)((column + 0.5f) * source.width / destination.width);
                pixels[row * destination.width + column] = (Color32)source.GetPixel(fromColumn, fromRow);
            }
        }

        EngineContext.Current.RenderDevice.WriteTexture(destination, pixels);
    }
}
