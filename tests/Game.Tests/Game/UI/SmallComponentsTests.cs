/*
 * Tests three small UI components, each placed from its own JSON template by Place, which also
 * starts the host. Place layers the template over the shipped content, reloads the tables, runs
 * the caller's preparation, and then copies the template onto a canvas and steps once. A test
 * therefore receives a component that has already started and can look at it, change the language
 * or click it. The host is kept in a field for the later steps and for Dispose.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Game.UI;

/// <summary>
/// The border adaptation, the language-following logo and the web-address button, each on a small
/// in-memory template over the shipped sprites and skeletons, on a screen of the size a case asks for.
/// </summary>
public sealed class SmallComponentsTests : IDisposable
{
    /// <summary>
    /// Has entries for 16:9 and 4:3 alone. The start size of 10 × 10 tells an untouched image from
    /// one set to its sprite's native size.
    /// </summary>
    private const string BorderTemplate = """
        [{"name": "Border", "layer": "UI", "rectTransform": {"sizeDelta": {"x": 10, "y": 10}},
          "components": [{"type": "Image", "fields": {"raycastTarget": false}},
            {"type": "DarkBorderAdaptation", "fields": {"_config": [
              {"ratio": "Ratio16x9", "sprite": {"asset": "Art/UI/Border/border_16x9"}},
              {"ratio": "Ratio4x3", "sprite": {"asset": "Art/UI/Border/border_4x3"}}]}}]}]
        """;

    private const string LogoTemplate = """
        [{"name": "Logo", "layer": "UI", "rectTransform": {"sizeDelta": {"x": 480, "y": 160}},
          "components": [{"type": "UISkeletonGraphic", "fields": {"skeletonDataAsset": {"asset": "Skeletons/TitleLogo"}, "raycastTarget": false}},
            {"type": "VellumLabLocalizationLabel"}]}]
        """;

    /// <summary>
    /// A raw string without interpolation, so {url} is plain text that the test replaces.
    /// </summary>
    private const string UrlTemplate = """
        [{"name": "Url", "layer": "UI", "rectTransform": {"sizeDelta": {"x": 300, "y": 100}},
          "components": [{"type": "Image", "fields": {"raycastTarget": true}},
            {"type": "BoxCollider2D", "fields": {"size": {"x": 300, "y": 100}}}, {"type": "TarnUIButton"},
            {"type": "UrlButton", "fields": {"url": "{url}"}}]}]
        """;

    /// <summary>
    /// Stays null until Place runs, so Dispose has to allow for a test that failed earlier.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// 1920/1080 is 16:9 and 1440/1080 is 4:3. 2340/1080 is about 2.17 and matches no entry, so the
    /// image is disabled and keeps its width of 10.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "border_16x9", 1920f)]
    [InlineData(1440, 1080, "border_4x3", 1440f)]
    [InlineData(2340, 1080, null, 10f)]
    public void TheBorderTakesTheSpriteOfTheScreensClassAtNativeSize_AndAClassWithoutAnEntryShowsNothing(int width, int height, string? sprite, float shownWidth)
    {
        var image = Place(BorderTemplate, width, height).GetComponent<Image>()!;

        Assert.Equal(sprite, image.sprite?.name);
        Assert.Equal(sprite is not null, image.enabled);
        Assert.Equal(shownWidth, image.rectTransform.sizeDelta.X);
    }

    [Fact]
    public void TheLogoLoopsTheChineseDrawingInChinese_AndTheOtherOneInEveryOtherLanguage()
    {
        // Passed as a callback because localization needs the host and tables that Place sets up,
        // yet must be running before the logo starts.
        var logo = Place(LogoTemplate, 1920, 1080, beforePlacing: () => Visitor.Localization.Init(LanguageId.Chinese, LanguageId.None, LanguageId.English));
        var graphic = logo.GetComponent<UISkeletonGraphic>()!;
        var loops = new List<string> { Current(graphic) };

        foreach (var language in new[] { LanguageId.English, LanguageId.Chinese })
        {
            Visitor.Localization.ChangeLanguage(language);
            // The frame after the change gives the logo time to swap its animation before it is
            // read.
            host!.Step();
            loops.Add(Current(graphic));
        }

        // Chinese at the start, then English, then Chinese again: the way back shows that the
        // drawing is not switched just once.
        Assert.Equal(["ms", "is", "ms"], loops);
        Assert.True(graphic.AnimationState!.GetCurrent(0)!.Loop);
        Assert.Empty(host!.Log.Errors);
    }

    [Theory]
    [InlineData("https://example.com/tarn", true)]
    [InlineData("file:///etc/passwd", false)]
    public void TheButtonOpensOnlyAWebAddress_AndRefusesAFile(string url, bool opened)
    {
        Place(UrlTemplate.Replace("{url}", url, StringComparison.Ordinal), 1920, 1080);

        // The centre of the 1920 × 1080 screen, where the 300 × 100 button lies.
        host!.Click(new Vector2(960f, 540f));

        Assert.Equal(opened ? [url] : [], host.OpenedUrls.Opened.Select(u => u.OriginalString));
        // A refusal must leave exactly one log line, and an accepted address none.
        Assert.Equal(opened ? 0 : 1, host.Log.Lines.Count(l => l.Message.StartsWith("OpenURL refused", StringComparison.Ordinal)));
    }

    private static string Current(UISkeletonGraphic graphic) => graphic.AnimationState?.GetCurrent(0)?.Animation.Name ?? string.Empty;

    /// <summary>Starts a host of the screen size over the template and the shipped content, and places a copy of the template in the middle of an overlay canvas.</summary>
    private SceneObject Place(string template, int width, int height, Action? beforePlacing = null)
    {
        // Resources.Load asks for the name without the .prefab.json ending.
        var content = new MemoryContentProvider().Add("Fixture.prefab.json", template);
        host = new HeadlessHost(new HeadlessHostOptions
        {
            Content = new LayeredContentProvider(new IContentProvider[] { content, new FolderContentProvider(ScreenHost.ShippedResources) }),
            ScreenWidth = width,
            ScreenHeight = height,
        });
        // Reloaded for each new host, so the tables come from the content this host was given.
        ShippedTables.Reload();
        beforePlacing?.Invoke();
        var canvas = TestScene.Canvas();
        // Keeping the local position puts the copy at its template's place relative to the canvas,
        // which is the middle.
        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("Fixture")!, canvas.transform, worldPositionStays: false)!;
        host.Step();
        return copy;
    }
}
