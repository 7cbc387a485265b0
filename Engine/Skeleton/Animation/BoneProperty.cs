namespace Engine;

/// <summary>The three bone properties an animation can key.</summary>
public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}
