using System.Numerics;

namespace Engine;

/// <summary>
/// One attachment of a posed skeleton as a textured quad in the skeleton's space. Corners go
/// around from the one showing <see cref="UvMin"/> (the sprite's bottom-left) to (max u, min v),
/// (max u, max v) and (min u, max v); texture coordinates are 0..1 from the texture's bottom-left.
/// <see cref="Name"/> is the sprite's resource name.
/// </summary>
public readonly record struct SkeletonQuad(
    string Name,
    Texture2D Texture,
    Vector2 Corner0,
    Vector2 Corner1,
    Vector2 Corner2,
    Vector2 Corner3,
    Vector2 UvMin,
    Vector2 UvMax,
    Color Color)
{
    /// <summary>The quads of every shown sprite attachment, in slot (drawing) order, tinted by the slot and the skeleton.</summary>
    public static List<SkeletonQuad> Of(Skeleton skeleton)
    {
        var quads = new List<SkeletonQuad>(skeleton.Slots.Count);
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is { Sprite: { } sprite } attachment)
                quads.Add(Place(sprite, attachment, slot.Bone, skeleton.color * slot.Color));
        }

        return quads;
    }

    /// <summary>The corners in drawing order.</summary>
    public Vector2[] Corners => new[] { Corner0, Corner1, Corner2, Corner3 };

    private static SkeletonQuad Place(Sprite sprite, SpriteAttachment attachment, Bone bone, Color color)
    {
        var rect = sprite.rect;
        var ppu = sprite.pixelsPerUnit;
        var low = -sprite.pivot / ppu;
        var high = (new Vector2(rect.width, rect.height) - sprite.pivot) / ppu;
        var local = Matrix3x2.CreateScale(attachment.ScaleX, attachment.ScaleY)
            * Matrix3x2.CreateRotation(attachment.Rotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(attachment.X, attachment.Y);
        Vector2 Corner(float x, float y) => bone.LocalToWorld(Vector2.Transform(new Vector2(x, y), local));

        var texture = sprite.texture;
        return new SkeletonQuad(
            attachment.SpriteName,
            texture,
            Corner(low.X, low.Y),
            Corner(high.X, low.Y),
            Corner(high.X, high.Y),
            Corner(low.X, high.Y),
            new Vector2(rect.xMin / texture.width, rect.yMin / texture.height),
            new Vector2(rect.xMax / texture.width, rect.yMax / texture.height),
            color);
    }
}
