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

    private readonly DrawSlots<SpriteDrawCommand> drawSlots;

    public SpriteRenderer()
    {
        drawSlots = new DrawSlots<SpriteDrawCommand>(() => new SpriteDrawCommand(this));
    }

    /// <summary>The world box of the sprite's quad; empty at the position without a sprite.</summary>
    public override Bounds bounds
    {
        get
        {
            if (sprite is null)
                return base.bounds;
            Span<Vector3> corners = stackalloc Vector3[4];
            LocalCorners(corners);
            var box = new PointBox();
            foreach (var corner in corners)
                box.Add(transform.TransformPoint(corner));
            return box.Or(base.bounds);
        }
    }

    /// <summary>The quad's corners around the pivot, from the texture's bottom-left, mirrored as the flips say.</summary>
    private void LocalCorners(Span<Vector3> corners)
    {
        var shown = sprite!;
        var ppu = shown.pixelsPerUnit;
        var mirror = new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f);
        var low = -shown.pivot / ppu * mirror;
        var high = (new Vector2(shown.rect.width, shown.rect.height) - shown.pivot) / ppu * mirror;
        corners[0] = new(low.X, low.Y, 0f);
        corners[1] = new(high.X, low.Y, 0f);
        corners[2] = new(high.X, high.Y, 0f);
        corners[3] = new(low.X, high.Y, 0f);
    }

    internal override bool CullsItself => true;

    /// <summary>Leaves itself out, by the box of the world corners it draws, when that box misses the pass's shown area.</summary>
    internal override void AddDrawCommands(RendererPass pass)
    {
        if (sprite is not { } shown)
            return;
        Span<Vector3> world = stackalloc Vector3[4];
        LocalCorners(world);
        var box = new PointBox();
        for (var i = 0; i < 4; i++)
        {
            world[i] = transform.TransformPoint(world[i]);
            box.Add(world[i]);
        }
        if (!pass.Shows(box.Or(base.bounds), pass.Shown))
            return;
        var slot = drawSlots.Next(pass);
        var command = slot.Command;
        var corners = command.CornerSpan;
        var projection = pass.Projection;
        for (var i = 0; i < 4; i++)
            corners[i] = projection.WorldToScreenXY(world[i]);
        var rect = shown.rect;
        var texture = shown.texture;
        var tint = Tinted(color);
        command.Camera = pass.Camera;
        command.Texture = texture;
        command.UvMin = new Vector2(rect.xMin / texture.width, rect.yMin / texture.height);
        command.UvMax = new Vector2(rect.xMax / texture.width, rect.yMax / texture.height);
        command.Color = tint;
        command.Blend = Blend;
        pass.Add(slot, DrawItemKind.Sprite, shown.name, ScreenRects.Around(corners), tint);
    }
}
