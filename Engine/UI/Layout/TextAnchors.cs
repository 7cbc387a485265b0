namespace Engine;

/// <summary>The fractions of a <see cref="TextAnchor"/>: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
internal static class TextAnchors
{
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>Measured from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
