using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Fonts;

namespace Tarn.Framework.Modules.Localization.Components;

/// <summary>
/// A text that follows the language, on the object of its text component: a UI text, else a world
/// text, else a signed-distance-field text (only the first found is driven). Each time it sets its
/// text it converts the custom rich tags first when asked to, then fits the font to the language.
/// A label whose key changes at run time gets it through <see cref="ChangeLocalization"/>.
/// </summary>
public class LocalizationLabel : LocalizeKeyTarget
{
    /// <summary>Convert the custom rich tags before the text is shown.</summary>
    public bool useRichTag;

    /// <summary>The label kind whose font asset, spacing and weight a signed-distance-field text takes.</summary>
    public LabelTextFontType labelTextFontType;

    private Text? _label;
    private WorldText? _text3d;
    private TextSdf? _tmpText;

    /// <summary>The text shown by the first text component found; "" without one.</summary>
    public string CurrentText => Label?.text ?? Text3d?.text ?? TmpText?.text ?? "";

    private Text? Label => _label ??= GetComponent<Text>();

    private WorldText? Text3d => _text3d ??= GetComponent<WorldText>();

    private TextSdf? TmpText => _tmpText ??= GetComponent<TextSdf>();

    /// <summary>
    /// Makes <paramref name="newKey"/> the label's key and shows its text; an enabled label then also
    /// follows every later language change, as if the key had been set from the start.
    /// </summary>
    public void ChangeLocalization(string newKey)
    {
        key = newKey;
        if (isActiveAndEnabled && Visitor.Localization.IsInit)
        {
            OnAddListenerHandle();
        }

        ChangeText(GetLocalizeText(key));
    }

    /// <summary>Shows <paramref name="text"/> on the text component, rich tags converted when asked, with the font fitted to the language.</summary>
    public void ChangeText(string? text)
    {
        if (useRichTag)
        {
            text = Visitor.RichTag.CovertText(text);
        }

        var language = CurrentLanguage;
        if (Label is { } label)
        {
            label.text = text ?? "";
            Visitor.FontModule.VerifyFont(label, language);
        }
        else if (Text3d is { } text3d)
        {
            text3d.text = text ?? "";
            Visitor.FontModule.VerifyFont(text3d, language);
        }
        else if (TmpText is { } tmpText)
        {
            tmpText.text = text ?? "";
            Visitor.FontModule.VerifyFont(tmpText, labelTextFontType, language);
        }
    }

    protected override void OnDoLocalizeHandle(string? primaryText, string? secondaryText) => ChangeText(primaryText);
}
