namespace Engine;

/// <summary>
/// A font a text names. The host draws every font with its built-in fallback chain (a Latin font,
/// then a CJK font) until font assets load their own faces; null on a text means that chain too.
/// </summary>
public sealed class Font
{
    public Font(string name)
    {
        this.name = name ?? string.Empty;
    }

    public string name { get; set; }

    public override string ToString() => $"{name} ({nameof(Font)})";
}
