namespace Engine;

/// <summary>
/// A sprite placed in its slot's bone space: offset, turn (degrees) and scale around the sprite's
/// pivot. The sprite is null when its resource was missing; such an attachment draws nothing.
/// </summary>
public sealed class SpriteAttachment
{
    internal SpriteAttachment(string name, string spriteName, Sprite? sprite)
    {
        Name = name;
        SpriteName = spriteName;
        Sprite = sprite;
    }

    public string Name { get; }

    /// <summary>The resource name the sprite was loaded from.</summary>
    public string SpriteName { get; }

    public Sprite? Sprite { get; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;

    public override string ToString() => Name;
}
