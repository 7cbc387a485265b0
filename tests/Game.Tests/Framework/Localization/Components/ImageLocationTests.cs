/*
 * Checks a component that swaps an image's sprite for the picture of the current language. Each
 * test initializes the localized scene in Chinese, builds a location through the Location helper
 * and then changes the language through the manager. The results are read from the image, from
 * labels that follow the same change, and from the host's error log.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Localization.Components;
using static Game.Tests.Framework.Localization.Components.LocalizedScene;

namespace Game.Tests.Framework.Localization.Components;

public sealed class ImageLocationTests : IDisposable
{
    private readonly LocalizedScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The name is what the assertions use to tell which picture is shown.
    /// </summary>
    private static Texture2D Picture(string name, int width, int height) => new(width, height) { name = name };

    /// <summary>An image location enabled with the scene, showing <paramref name="image"/>.</summary>
    private ImageLocation Location(Image? image, params LocationImage[] datas)
    {
        var item = new SceneObject("Banner");
        // The object stays inactive until the image and pictures are assigned, so the component is
        // first enabled with its data complete.
        item.SetActive(false);
        var location = item.AddComponent<ImageLocation>()!;
        location.targetImage = image;
        location.datas.AddRange(datas);
        item.SetActive(true);
        return location;
    }

    [Fact]
    public void ThePictureOfTheLanguageIsShownWholeAtItsNativeSize_TheLaterOfTwoWins_AndALanguageWithoutOneKeepsIt()
    {
        scene.Init(LanguageId.Chinese);
        var image = Support.TestScene.Image(scene.Canvas, "Image", "UI", size: 10f);
        var location = Location(
            image,
            new LocationImage(LanguageId.English, Picture("en", 40, 20)),
            new LocationImage(LanguageId.Chinese, Picture("zh-first", 8, 8)),
            new LocationImage(LanguageId.Chinese, Picture("zh", 30, 60)));

        var sprite = image.sprite!;
        // The sprite covers the whole 30 by 60 texture. The image's size follows it, replacing the
        // 10 it was created with.
        Assert.Equal(("zh", new Rect(0f, 0f, 30f, 60f), Vector2.Zero), (sprite.texture.name, sprite.rect, sprite.pivot));
        Assert.Equal(new Vector2(30f, 60f), image.rectTransform.sizeDelta);

        Manager.ChangeLanguage(LanguageId.English);
        Assert.Equal(("en", new Vector2(40f, 20f)), (image.sprite!.texture.name, image.rectTransform.sizeDelta));

        Manager.ChangeLanguage(LanguageId.Japanese);
        // Without a Japanese picture the English one stays, yet the location still records
        // Japanese as its current language.
        Assert.Equal(("en", LanguageId.Japanese), (image.sprite!.texture.name, location.curLanguageId));
    }

    /// <summary>
    /// The first case has a texture but no target image, the second an image whose English entry
    /// has no texture. Each message ends with the object and component it concerns.
    /// </summary>
    [Theory]
    [InlineData(false, true, "[ImageLocation]没有设置targetImage (at Banner (ImageLocation))")]
    [InlineData(true, false, "[ImageLocation]图片缺少贴图: English (at Banner (ImageLocation))")]
    public void ALocationWithoutItsImageOrTextureLogsIt_AndTheLabelsAfterItStillFollowTheChange(
        bool withImage, bool withTexture, string error)
    {
        scene.Init(LanguageId.Chinese);
        var image = withImage ? Support.TestScene.Image(scene.Canvas, "Image", "UI") : null;
        // One label is created before the location and one after it. If the location threw during
        // the change, a label notified later would be left in Chinese.
        var before = scene.Label(LanguageTables.Key);
        Location(image, new LocationImage(LanguageId.English, withTexture ? Picture("en", 4, 4) : null));
        var after = scene.Label(LanguageTables.Key);

        Manager.ChangeLanguage(LanguageId.English);

        Assert.Equal((Hello(LanguageId.English), Hello(LanguageId.English)), (before.CurrentText, after.CurrentText));
        // Exactly one error is expected across both enabling in Chinese, which has no entry here,
        // and changing to English.
        Assert.Equal([error], scene.Host.Log.Errors);
        Assert.Null(image?.sprite);
    }
}
