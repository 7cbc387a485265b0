namespace Engine;

public sealed partial class Texture2D
{
    /// <summary>
    /// Copies the block <paramref name="source"/> of <see cref="RenderTexture.active"/> (the screen
    /// when none is active) into this texture with its bottom-left corner at (<paramref name="destX"/>,
    /// <paramref name="destY"/>); call <see cref="Apply"/> afterwards to show it. The screen holds a
    /// finished frame only in the end-of-frame step; elsewhere a warning is logged and the last
    /// finished frame is read. The part of the block outside the source or this texture is left out,
    /// with a warning.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var context = EngineContext.Current;
        var from = RenderTexture.active;
        if (from is { IsDestroyed: true })
            from = null;
        var (sourceWidth, sourceHeight) = from is null ? (context.Screen.Width, context.Screen.Height) : (from.width, from.height);
        if (from is null && !context.InEndOfFramePass)
            Log.Warning("The screen was read outside the end-of-frame step; this gives the last finished frame.", this);

        var block = Block(source, destX, destY, sourceWidth, sourceHeight);
        if (block.Clipped)
            Log.Warning($"ReadPixels of {source} at ({destX}, {destY}) reaches outside the {sourceWidth}x{sourceHeight} source or the {width}x{height} texture; only the inside is read.", this);
        if (block.Width <= 0 || block.Height <= 0)
            return;

        var colours = new Color32[block.Width * block.Height];
        if (from is null)
            context.RenderDevice.ReadScreen(block.X, block.Y, block.Width, block.Height, context.InEndOfFramePass, colours);
        else
            context.RenderDevice.ReadTexture(from, block.X, block.Y, block.Width, block.Height, colours);
        var shift = (X: block.X - (int)source.x, Y: block.Y - (int)source.y);
        for (var row = 0; row < block.Height; row++)
        {
            for (var column = 0; column < block.Width; column++)
                WritePixel(destX + shift.X + column, destY + shift.Y + row, colours[row * block.Width + column]);
        }
    }

    /// <summary>The part of the source block that exists in the source and fits into this texture.</summary>
    private (int X, int Y, int Width, int Height, bool Clipped) Block(Rect source, int destX, int destY, int sourceWidth, int sourceHeight)
    {
        int x = (int)source.x, y = (int)source.y, w = (int)source.width, h = (int)source.height;
        var left = Math.Max(Math.Max(x, 0), x - destX);
        var bottom = Math.Max(Math.Max(y, 0), y - destY);
        var right = Math.Min(Math.Min(x + w, sourceWidth), x + (width - destX));
        var top = Math.Min(Math.Min(y + h, sourceHeight), y + (height - destY));
        var clipped = left != x || bottom != y || right != x + w || top != y + h;
        return (left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom), clipped);
    }
}
