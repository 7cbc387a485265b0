using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its transform, around the sprite's pivot, tinted by a colour and its material's colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>Multiplies the sprite's pixels; white leaves them as they are.</summary>
    public Color color = Color.white;

    /// <summary>Mirrors the sprite left to right around its pivot.</summary>
    public bool flipX;

    /// <summary>Mirrors the sprite top to bottom around its pivot.</summary>
    public bool flipY;

    /// <summary>The world box of the sprite's quad; empty at the position without a sprite.</summary>
    public override Bounds bounds
    {
        get
        {
            if (sprite is null)
                return base.bounds;
            var box = new PointBox();
            foreach (var corner in LocalCorners)
                box.Add(transform.TransformPoint(corner));
            return box.Or(base.bounds);
        }
    }

    /// <summary>The quad's corners around the pivot, from the texture's bottom-left, mirrored as the flips say.</summary>
    private Vector3[] LocalCorners
    {
        get
        {
            var shown = sprite!;
            var ppu = shown.pixelsPerUnit;
            var mirror = new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f);
            var low = -shown.pivot / ppu * mirror;
            var high = (new Vector2(shown.rect.width, shown.rect.height) - shown.pivot) / ppu * mirror;
            return [new(low.X, low.Y, 0f), new(high.X, low.Y, 0f), new(high.X, high.Y, 0f), new(low.X, high.Y, 0f)];
        }
    }

    internal override void AddDrawCommands(RendererPass pass)
    {
        if (sprite is not { } shown)
            return;
        var corners = LocalCorners.Select(c => ScreenPoint(pass.Camera, c)).ToArray();
        var rect = shown.rect;
        var texture = shown.texture;
        var uvMin = new Vector2(rect.xMin / texture.width, rect.yMin / texture.height);
        var uvMax = new Vector2(rect.xMax / texture.width, rect.yMax / texture.height);
        var tint = Tinted(color);
        pass.Add(new SpriteDrawCommand(pass.Camera, this, texture, corners, uvMin, uvMax, tint) { Blend = Blend },
            DrawItemKind.Sprite, shown.name, ScreenRects.Around(corners), tint);
    }

    private Vector2 ScreenPoint(Camera camera, Vector3 local)
    {
        var screen = camera.WorldToScreenPoint(transform.TransformPoint(local));
        return new Vector2(screen.X, screen.Y);
    }
}
