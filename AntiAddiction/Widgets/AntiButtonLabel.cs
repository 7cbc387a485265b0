using Engine;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>A button's label in two colours: its normal one, and another while the button cannot be pressed.</summary>
public sealed class AntiButtonLabel : Behaviour
{
    public Text? text;
    public Color normalColor = Color.white;
    public Color disableColor = Color.white;

    public void UpdateLabelState(bool disable)
    {
        if (text is not null)
        {
            text.color = disable ? disableColor : normalColor;
        }
    }

    public void Normal() => UpdateLabelState(false);

    public void Disable() => UpdateLabelState(true);
}
