namespace Engine;

/// <summary>What kind of thing a recorded draw item is.</summary>
public enum DrawItemKind
{
    Sprite,
    Image,
    RawImage,
    Text,
    Line,
    Light,
    Skeleton,
    Mesh,
}
