namespace Engine;

/// <summary>
/// One thing a frame drew, as the headless recorder lists it: what kind, which component drew it,
/// which camera or canvas it was drawn for, the sprite's or texture's name (a text's own text), the
/// screen rectangle it covers (virtual-screen pixels, bottom-left origin), its final colour, its
/// sorting key and the clip rectangle it was cut to (null when not clipped).
/// </summary>
public sealed record DrawItem(
    DrawItemKind Kind,
    Component Source,
    Component Group,
    string? Name,
    Rect Rect,
    Color Color,
    SortingKey SortingKey,
    Rect? Clip)
{
    /// <summary>Whether this item was drawn by <paramref name="target"/> or by a component of that object.</summary>
    public bool IsOf(EngineObject target) => ReferenceEquals(Source, target) || ReferenceEquals(Source.sceneObject, target);

    /// <summary>Whether this item holds exactly these values, so a drawing that did not change can keep it.</summary>
    internal bool Is(DrawItemKind kind, Component source, Component group, string? name, Rect rect, Color color, SortingKey sortingKey, Rect? clip) =>
        Kind == kind && ReferenceEquals(Source, source) && ReferenceEquals(Group, group) && string.Equals(Name, name, StringComparison.Ordinal)
        && Rect.Equals(rect) && Color.Equals(color) && SortingKey.Equals(sortingKey)
        && (Clip is { } own ? clip is { } other && own.Equals(other) : clip is null);
}
