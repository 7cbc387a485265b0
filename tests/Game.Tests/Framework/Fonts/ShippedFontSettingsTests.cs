using Engine;
using Tarn.Framework.Modules.Fonts;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Fonts;

/// <summary>The "FontSettings" asset as shipped, over the shipped fonts.</summary>
public sealed class ShippedFontSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheShippedSettingsGiveChineseTheCjkFontAndEnglishAndEveryOtherLanguageTheLatinOne_WithAnEnglishTitleVariant()
    {
        var settings = Assert.IsType<FontSettings>(FontSettings.Instance);
        var module = FontModule.Instance;

        Assert.Empty(host.Log.Errors);
        Assert.Equal([LanguageId.Chinese, LanguageId.English], settings.otherFontDatas.Select(data => data.languageId));
        Assert.Equal(
            [("DroidSansFallbackFull", "DroidSansFallbackFull"), ("DejaVuSans", "DejaVuSans"), ("DejaVuSans", "DejaVuSans")],
            new[] { LanguageId.Chinese, LanguageId.English, LanguageId.German }
                .Select(language => module.GetFontData(language)!)
                .Select(data => (data.font!.name, data.tmpFont!.name)));
        var english = module.GetFontData(LanguageId.English)!;
        Assert.True(english.GetBold(LabelTextFontType.Title));
        Assert.NotNull(english.GetFont(LabelTextFontType.Title));
        Assert.All(settings.otherFontDatas.SelectMany(data => data.FontTypeDatas), variant => Assert.NotNull(variant.tmpFont));
    }
}
