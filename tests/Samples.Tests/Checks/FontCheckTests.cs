/*
 * Loads the font check's scene in a headless host and compares each label's text together with the
 * name of its font, first after 40 frames and again 150 frames later. The test never switches the
 * language itself: stepping frames is enough for the scene to go from Chinese to English. The
 * picture's texture name is checked at both moments, and the error log once at the end.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Modules.Localization.Components;

namespace Samples.Tests.Checks;

/// <summary>The font check's scene, run headless over the samples' content: its labels and picture in Chinese, then in English.</summary>
public sealed class FontCheckTests : IDisposable
{
    private readonly HeadlessHost host = SamplesContent.Host();

    public void Dispose() => host.Dispose();

    private static (string Text, string? Font) Shown(string name)
    {
        var item = SceneObject.Find(name)!;
        // The three labels may carry different text components, so the first one that yields a
        // font name wins; null means none did.
        var font = item.GetComponent<Text>()?.font?.name ?? item.GetComponent<WorldText>()?.font?.name ?? item.GetComponent<TextSdf>()?.font?.name;
        return (item.GetComponent<LocalizationLabel>()!.CurrentText, font);
    }

    private static string Picture() => SceneObject.Find("Picture")!.GetComponent<Image>()!.sprite!.texture.name;

    [Fact]
    public void TheLabelsAndThePictureShowChineseInTheCjkFont_ThenEnglishInTheLatinFontWithATitleCasedTitle()
    {
        SceneManager.LoadScene("FontCheck");
        host.StepFrames(40);

        Assert.Equal(("隐藏的门", "DroidSansFallbackFull"), Shown("TitleLabel"));
        Assert.Equal(("界面文字：字体随语言切换", "DroidSansFallbackFull"), Shown("UiLabel"));
        Assert.Equal(("场景文字：你好，世界", "DroidSansFallbackFull"), Shown("WorldLabel"));
        Assert.Equal("FontCheckChinese", Picture());

        host.StepFrames(150);

        Assert.Equal(("The HIDDEN Door", "DejaVuSans"), Shown("TitleLabel"));
        Assert.Equal(("Interface text: the font follows the language", "DejaVuSans"), Shown("UiLabel"));
        Assert.Equal(("World text: hello from the scene", "DejaVuSans"), Shown("WorldLabel"));
        Assert.Equal("FontCheckEnglish", Picture());
        Assert.Empty(host.Log.Errors);
    }
}
