using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>Gives its text the module's fonts when the engine starts it: the UI font to a text, the font asset to a distance-field text.</summary>
public sealed class AntiText : Behaviour
{
    protected override void Start()
    {
        var setting = AntiSetting.Instance;
        if (setting is null)
        {
            return;
        }

        if (GetComponent<Text>() is { } text && setting.textFont is not null && text.font != setting.textFont)
        {
            text.font = setting.textFont;
        }

        if (GetComponent<TextSdf>() is { } sdf && setting.fontAssetUI is not null && sdf.font != setting.fontAssetUI)
        {
            sdf.font = setting.fontAssetUI;
        }
    }
}
