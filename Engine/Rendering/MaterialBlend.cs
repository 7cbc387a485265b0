namespace Engine;

/// <summary>How a material's pixels combine with what is already drawn.</summary>
public enum MaterialBlend
{
    /// <summary>Over what is there, by the pixel's alpha.</summary>
    Alpha,

    /// <summary>Added to what is there (glows), weighted by the pixel's alpha.</summary>
    Additive,
}
