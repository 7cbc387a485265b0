using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Samples.Checks.Fonts;

/// <summary>
/// The launcher of the font check, first in its scene: its wake starts localization in Chinese, so
/// the labels and the picture after it show Chinese as they enable; after
/// <see cref="changeAfterFrames"/> frames of its own it changes the language to English, once.
/// </summary>
public sealed class LocalizationCheckLauncher : BaseObject
{
    /// <summary>The frame whose update changes the language.</summary>
    public int changeAfterFrames = 150;

    private int _frames;

    protected override void OnAwake()
    {
        // Its frames must go on while another window has the focus, as when window tests run side by side.
        Application.runInBackground = true;
        Visitor.Localization.Init(LanguageId.Chinese, LanguageId.None, LanguageId.English);
    }

    protected override void Update()
    {
        if (++_frames < changeAfterFrames)
        {
            return;
        }

        Visitor.Localization.ChangeLanguage(LanguageId.English);
        enabled = false;
    }
}
