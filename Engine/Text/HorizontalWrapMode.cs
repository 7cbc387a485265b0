namespace Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them: Latin words at spaces, CJK at any character.</summary>
    Wrap = 0,

    /// <summary>Lets them run past the edges.</summary>
    Overflow = 1,
}
