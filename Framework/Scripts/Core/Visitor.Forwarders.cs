using Tarn.Framework.Core.Threading;
using Tarn.Framework.Modules.Fonts;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.RichText;
using Tarn.Framework.Modules.Social;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Tarn.Framework.Core;

// Services that keep their own single instance; the hub only forwards to it.
public static partial class Visitor
{
    /// <summary>The localization manager of the current engine run; a new run starts with one not yet initialised.</summary>
    public static LocalizationManager Localization => LocalizationManager.Instance;

    public static SocialManager Social => SocialManager.Instance;

    public static RichTagManager RichTag => RichTagManager.Instance;

    public static TarnNavigationControl Navigation => TarnNavigationControl.Instance;

    public static LumenThreadManager LumenThread => LumenThreadManager.Instance;

    /// <summary>The font fitter of the current engine run, made on first read from "FontSettings".</summary>
    public static FontModule FontModule => FontModule.Instance;

    /// <summary>The frame driver; null while the application is not playing or after the driver was destroyed.</summary>
    public static DriverManager? Driver => DriverManager.Instance;
}
