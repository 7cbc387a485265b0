namespace Engine;

/// <summary>
/// A part placed in its parent's space by offset, turn (degrees) and scale: bones in their parent
/// bone's space, attachments in their slot's bone space.
/// </summary>
public abstract class SkeletonPlacement
{
    private protected SkeletonPlacement(string name) => Name = name;

    public string Name { get; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;

    public override string ToString() => Name;
}
