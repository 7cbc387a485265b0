namespace Engine;

/// <summary>
/// Something that tells the layout how big it likes to be. Negative values mean "no opinion"; the
/// layout asks for the horizontal values first, then (with widths final) for the vertical ones.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    /// <summary>When two components of one object answer, the higher priority wins.</summary>
    int layoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
