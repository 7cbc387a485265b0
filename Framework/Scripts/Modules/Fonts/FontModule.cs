using System.Globalization;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.Fonts;

/// <summary>
/// Fits a text component to a language after its text was set: the font of UI texts and world texts,
/// and the font asset, spacing, weight and title case of signed-distance-field texts per label kind.
/// Made on first use in an engine run, from "FontSettings" as it is then: entries added to the asset
/// later are not indexed, while its default entry is read on every lookup. Main thread only.
/// </summary>
public class FontModule
{
    private const string DuplicateError = "Font重复!";

    private static PerRun<FontModule> _instance;

    private readonly Dictionary<LanguageId, FontData> fontDatas = new();

    private FontModule()
    {
        InitFontData();
    }

    /// <summary>The one instance of the current engine run, made on first read.</summary>
    public static FontModule Instance => _instance.Value ??= new FontModule();

    /// <summary>The language's entry, else the default entry; null when there is neither.</summary>
    public FontData? GetFontData(LanguageId languageId) =>
        fontDatas.TryGetValue(languageId, out var data) ? data : FontSettings.Instance?.defaultFontData;

    /// <summary>The font of the language's UI texts and world texts; null when there is none.</summary>
    public Font? GetFontByLanguage(LanguageId languageId) => GetFontData(languageId)?.font;

    /// <summary>Gives the UI text the language's font when it has another; nothing else changes.</summary>
    public void VerifyFont(Text text, LanguageId languageId)
    {
        if (GetFontByLanguage(languageId) is { } font && text.font != font)
        {
            text.font = font;
        }
    }

    /// <summary>
    /// Gives the world text the language's font when it has another. A world text is its own renderer
    /// and always draws with its font's material, so there is no material list to replace.
    /// </summary>
    public void VerifyFont(WorldText text, LanguageId languageId)
    {
        if (GetFontByLanguage(languageId) is { } font && text.font != font)
        {
            text.font = font;
        }
    }

    /// <summary>
    /// Gives the signed-distance-field text the font asset, spacing and weight of its label kind in
    /// the language, changing only what differs and only the bold bit of its style; an English title
    /// is then written in title case (words all in capitals stay). Without an entry it stays as it is.
    /// </summary>
    public void VerifyFont(TextSdf text, LabelTextFontType labelTextFontType, LanguageId languageId)
    {
        if (GetFontData(languageId) is not { } data)
        {
            return;
        }

        if (data.GetFont(labelTextFontType) is { } fontAsset && text.font != fontAsset)
        {
            text.font = fontAsset;
        }

        var character = data.GetCharacter(labelTextFontType);
        if (text.characterSpacing != character)
        {
            text.characterSpacing = character;
        }

        var bold = data.GetBold(labelTextFontType);
        if (((text.fontStyle & FontStyle.Bold) != 0) != bold)
        {
            text.fontStyle = bold ? text.fontStyle | FontStyle.Bold : text.fontStyle & ~FontStyle.Bold;
        }

        if (labelTextFontType == LabelTextFontType.Title && languageId == LanguageId.English && text.text.Length > 0)
        {
            text.text = CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.text);
        }
    }

    // The first entry of a language wins, so an entry added by mistake below it changes nothing.
    private void InitFontData()
    {
        if (FontSettings.Instance is not { } settings)
        {
            return;
        }

        foreach (var data in settings.otherFontDatas)
        {
            if (data is null)
            {
                continue;
            }

            if (!fontDatas.TryAdd(data.languageId, data))
            {
                Log.Error(DuplicateError);
            }
        }
    }
}
