using Engine;

namespace Tarn.Game.UI.Dialogue;

/// <summary>
/// Caps the preferred width the layout sees for the text on its object at <see cref="maxWidth"/>,
/// so a fitting parent grows with a short line and wraps a long one. It answers only the preferred
/// width, above the text's own answer; the height stays the text's, wrapped at the width it is given.
/// </summary>
public sealed class PreferredWidthLimit : Behaviour, ILayoutElement
{
    public float maxWidth = 500f;

    private BaseText? _text;

    public float minWidth => -1f;

    public float preferredWidth => MathF.Min(Text?.preferredWidth ?? 0f, maxWidth);

    public float flexibleWidth => -1f;

    public float minHeight => -1f;

    public float preferredHeight => -1f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 1;

    private BaseText? Text => _text ??= GetComponent<BaseText>();

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
