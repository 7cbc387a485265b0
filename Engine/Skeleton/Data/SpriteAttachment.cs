namespace Engine;

/// <summary>
/// A sprite placed in its slot's bone space: offset, turn (degrees) and scale around the sprite's
/// pivot. The sprite is null when its resource was missing; such an attachment draws nothing.
/// </summary>
public sealed class SpriteAttachment : SkeletonPlacement
{
    internal SpriteAttachment(string name, string spriteName, Sprite? sprite)
        : base(name)
    {
        SpriteName = spriteName;
        Sprite = sprite;
    }

    /// <summary>The resource name the sprite was loaded from.</summary>
    public string SpriteName { get; }

    public Sprite? Sprite { get; }
}
