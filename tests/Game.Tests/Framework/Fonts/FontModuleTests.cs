using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.Fonts;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Fonts;

/// <summary>
/// The font module over a small "FontSettings" of its own: a default entry, English with a bold,
/// spaced-out title variant and a number variant without a font asset of its own, and Chinese.
/// </summary>
public sealed class FontModuleTests : IDisposable
{
    private static readonly Font Latin = new("Latin");
    private static readonly Font Cjk = new("Cjk");
    private static readonly Font Fallback = new("Fallback");
    private static readonly FontAsset LatinAsset = new(Latin);
    private static readonly FontAsset TitleAsset = new(new Font("LatinTitle"));
    private static readonly FontAsset CjkAsset = new(Cjk);
    private static readonly FontAsset FallbackAsset = new(Fallback);

    private HeadlessHost host = new(new HeadlessHostOptions { Content = new MemoryContentProvider() });

    public void Dispose() => host.Dispose();

    private static FontSettings Settings(params FontData[] others) => new()
    {
        defaultFontData = new FontData { font = Fallback, tmpFont = FallbackAsset, character = 1f },
        otherFontDatas = others,
    };

    private static FontData English() => new()
    {
        languageId = LanguageId.English,
        font = Latin,
        tmpFont = LatinAsset,
        character = 2f,
        FontTypeDatas =
        {
            new FontTypeData { labelTextFontType = LabelTextFontType.Title, tmpFont = TitleAsset, character = 8f, bold = true },
            new FontTypeData { labelTextFontType = LabelTextFontType.Number, character = 5f },
            new FontTypeData { labelTextFontType = LabelTextFontType.Title, tmpFont = CjkAsset, character = 99f },
        },
    };

    private static FontData Chinese() => new() { languageId = LanguageId.Chinese, font = Cjk, tmpFont = CjkAsset };

    private FontModule ModuleOver(FontSettings? settings)
    {
        if (settings is not null)
        {
            Resources.Register(FontSettings.ResourceName, settings);
        }

        return FontModule.Instance;
    }

    private static TextSdf SdfText(string text, FontStyle style = FontStyle.Normal)
    {
        var sdf = new SceneObject("Label").AddComponent<TextSdf>()!;
        sdf.text = text;
        sdf.fontStyle = style;
        return sdf;
    }

    [Theory]
    [InlineData("en-US", LanguageId.English, LabelTextFontType.Title, "HELLO world", "HELLO World")]
    [InlineData("en-US", LanguageId.English, LabelTextFontType.Title, "the hIDDEN dOOR", "The Hidden Door")]
    [InlineData("de-DE", LanguageId.English, LabelTextFontType.Title, "der äußere weg", "Der Äußere Weg")]
    [InlineData("en-US", LanguageId.German, LabelTextFontType.Title, "HELLO world", "HELLO world")]
    [InlineData("en-US", LanguageId.English, LabelTextFontType.Desc, "HELLO world", "HELLO world")]
    [InlineData("en-US", LanguageId.English, LabelTextFontType.Title, "", "")]
    public void OnlyAnEnglishTitleIsWrittenInTitleCase_UnderTheCurrentCulture_AndAllCapitalWordsStay(
        string culture, LanguageId language, LabelTextFontType kind, string text, string expected)
    {
        using var scope = new CultureScope(culture);
        var module = ModuleOver(Settings(English(), Chinese()));
        var sdf = SdfText(text);

        module.VerifyFont(sdf, kind, language);

        Assert.Equal(expected, sdf.text);
    }

    [Theory]
    [InlineData(LabelTextFontType.Title, FontStyle.Italic, "LatinTitle", 8f, FontStyle.BoldAndItalic)]
    [InlineData(LabelTextFontType.Desc, FontStyle.BoldAndItalic, "Latin", 2f, FontStyle.Italic)]
    [InlineData(LabelTextFontType.Desc, FontStyle.Bold, "Latin", 2f, FontStyle.Normal)]
    [InlineData(LabelTextFontType.Number, FontStyle.Bold, "Fixed", 5f, FontStyle.Normal)]
    public void AnSdfTextTakesItsKindsVariant_ElseTheLanguagesFontAndSpacingUnbolded_ChangingOnlyTheBoldBit(
        LabelTextFontType kind, FontStyle style, string expectedFont, float expectedSpacing, FontStyle expectedStyle)
    {
        var module = ModuleOver(Settings(English()));
        var sdf = SdfText("9", style);
        sdf.font = new FontAsset(new Font("Fixed"));

        module.VerifyFont(sdf, kind, LanguageId.English);

        Assert.Equal((expectedFont, expectedSpacing, expectedStyle), (sdf.font!.name, sdf.characterSpacing, sdf.fontStyle));
    }

    [Fact]
    public void ALanguageWithoutAnEntryTakesTheDefaultEntry_ForEveryKindOfText()
    {
        var module = ModuleOver(Settings(English(), Chinese()));
        var ui = new SceneObject("Ui").AddComponent<Text>()!;
        var world = new SceneObject("World").AddComponent<WorldText>()!;
        var sdf = SdfText("Hallo", FontStyle.Bold);

        module.VerifyFont(ui, LanguageId.German);
        module.VerifyFont(world, LanguageId.German);
        module.VerifyFont(sdf, LabelTextFontType.Title, LanguageId.German);

        Assert.Same(Fallback, ui.font);
        Assert.Same(Fallback, world.font);
        Assert.Equal((FallbackAsset, 1f, FontStyle.Normal), (sdf.font, sdf.characterSpacing, sdf.fontStyle));
        Assert.Same(Cjk, module.GetFontByLanguage(LanguageId.Chinese));
    }

    [Fact]
    public void WithoutFontSettingsEveryTextKeepsItsFontAndStyle()
    {
        var module = ModuleOver(null);
        var own = new Font("Own");
        var ui = new SceneObject("Ui").AddComponent<Text>()!;
        ui.font = own;
        var world = new SceneObject("World").AddComponent<WorldText>()!;
        var sdf = SdfText("HELLO world", FontStyle.Bold);
        sdf.characterSpacing = 3f;

        module.VerifyFont(ui, LanguageId.English);
        module.VerifyFont(world, LanguageId.English);
        module.VerifyFont(sdf, LabelTextFontType.Title, LanguageId.English);

        Assert.Same(own, ui.font);
        Assert.Null(world.font);
        Assert.Equal((null, 3f, FontStyle.Bold, "HELLO world"), (sdf.font, sdf.characterSpacing, sdf.fontStyle, sdf.text));
        Assert.Null(module.GetFontData(LanguageId.English));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void ASecondEntryOfALanguageIsRefusedOnce_AndTheFirstCounts()
    {
        var second = Chinese();
        second.font = Latin;

        var module = ModuleOver(Settings(Chinese(), English(), second));

        Assert.Equal(["Font重复!"], host.Log.Errors);
        Assert.Same(Cjk, module.GetFontByLanguage(LanguageId.Chinese));
    }

    [Fact]
    public void ANewEngineRunReadsTheFontSettingsAgain()
    {
        ModuleOver(Settings(Chinese()));

        host.Dispose();
        host = new HeadlessHost(new HeadlessHostOptions { Content = new MemoryContentProvider() });
        var chinese = Chinese();
        chinese.font = Latin;
        var module = ModuleOver(Settings(chinese));

        Assert.Same(Latin, module.GetFontByLanguage(LanguageId.Chinese));
    }
}
