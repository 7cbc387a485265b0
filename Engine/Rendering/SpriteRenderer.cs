using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its transform, around the sprite's pivot, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; white leaves them as they are.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the sprite left to right around its pivot.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom around its pivot.</summary>
    public bool flipY { get; set; }

    internal override void AddDrawCommands(Camera camera, DrawList list)
    {
        if (sprite is not { } shown)
            return;
        var rect = shown.rect;
        var ppu = shown.pixelsPerUnit;
        var mirror = new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f);
        var low = -shown.pivot / ppu * mirror;
        var high = (new Vector2(rect.width, rect.height) - shown.pivot) / ppu * mirror;

        // Corners go around from the texture's bottom-left, each with its own texture coordinate.
        var corners = new[]
        {
            ScreenPoint(camera, low.X, low.Y),
            ScreenPoint(camera, high.X, low.Y),
            ScreenPoint(camera, high.X, high.Y),
            ScreenPoint(camera, low.X, high.Y),
        };
        var texture = shown.texture;
        var uvMin = new Vector2(rect.xMin / texture.width, rect.yMin / texture.height);
        var uvMax = new Vector2(rect.xMax / texture.width, rect.yMax / texture.height);
        list.Add(new SpriteDrawCommand(camera, this, texture, corners, uvMin, uvMax, color));
    }

    private Vector2 ScreenPoint(Camera camera, float x, float y)
    {
        var screen = camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(x, y, 0f)));
        return new Vector2(screen.X, screen.Y);
    }
}
