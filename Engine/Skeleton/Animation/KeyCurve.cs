namespace Engine;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum KeyCurve
{
    /// <summary>Straight from this key's value to the next one's.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key.</summary>
    Stepped,
}
