using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Device copies of the engine's CPU textures: uploaded when first drawn and again whenever the
/// texture's pixels were applied since. Copies not drawn for a while are released, so textures the
/// engine let go of do not hold video memory.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private byte[] upload = [];
    private long frame;

    /// <summary>The device copy of <paramref name="texture"/>, current with its last applied pixels.</summary>
    public XnaTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries.Add(texture, entry);
        }
        entry.LastUsed = frame;
        if (entry.Copy is null || entry.Version != texture.ContentVersion ||
            entry.Copy.Width != texture.width || entry.Copy.Height != texture.height)
        {
            Upload(texture, entry);
        }
        return entry.Copy!;
    }

    /// <summary>Called once a frame: releases copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesKeptUnused != 0)
            return;
        foreach (var (texture, entry) in entries.Where(e => frame - e.Value.LastUsed > FramesKeptUnused).ToList())
        {
            entry.Copy?.Dispose();
            entries.Remove(texture);
        }
    }

    private void Upload(EngineTexture texture, Entry entry)
    {
        if (entry.Copy is null || entry.Copy.Width != texture.width || entry.Copy.Height != texture.height)
        {
            entry.Copy?.Dispose();
            entry.Copy = new XnaTexture(device, texture.width, texture.height, false, SurfaceFormat.Color);
        }

        // The engine keeps the bottom row first; the device wants the top row first.
        var pixels = texture.PixelData;
        if (upload.Length != pixels.Length)
            upload = new byte[pixels.Length];
        var stride = texture.width * 4;
        for (var row = 0; row < texture.height; row++)
            pixels.Slice(row * stride, stride).CopyTo(upload.AsSpan((texture.height - 1 - row) * stride, stride));
        entry.Copy.SetData(upload);
        entry.Version = texture.ContentVersion;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Copy?.Dispose();
        entries.Clear();
    }

    private sealed class Entry
    {
        public XnaTexture? Copy;
        public int Version;
        public long LastUsed;
    }
}
