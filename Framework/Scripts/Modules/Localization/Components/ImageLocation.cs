using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.Localization.Components;

/// <summary>
/// Shows on <see cref="targetImage"/> the picture of the current language, at its native size. A
/// language without a picture leaves the image as it is. A missing image or a picture without its
/// texture is logged with the object's path and changes nothing, so the labels refreshed after this
/// one in the same language change still follow it.
/// </summary>
public class ImageLocation : LocalizeTarget
{
    private const string MissingImageError = "[ImageLocation]没有设置targetImage";
    private const string MissingTextureError = "[ImageLocation]图片缺少贴图: {0}";

    public Image? targetImage;

    /// <summary>The language last shown.</summary>
    public LanguageId curLanguageId = LanguageId.None;

    /// <summary>The pictures per language; of two for one language the later is shown.</summary>
    public List<LocationImage> datas = new();

    protected override void OnLocalizeUpdateHandle()
    {
        base.OnLocalizeUpdateHandle();
        curLanguageId = CurrentLanguage;
        foreach (var data in datas)
        {
            if (data is null || data.LanguageId != curLanguageId)
            {
                continue;
            }

            if (!EngineObject.IsAlive(targetImage))
            {
                Log.Error(MissingImageError, this);
                return;
            }

            if (!EngineObject.IsAlive(data.Texture))
            {
                Log.Error(string.Format(MissingTextureError, curLanguageId), this);
                continue;
            }

            Show(targetImage, data.Texture);
        }
    }

    // The sprite covers the whole texture, pivot at its lower-left corner.
    private static void Show(Image image, Texture2D texture)
    {
        image.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.Zero);
        image.SetNativeSize();
    }
}
