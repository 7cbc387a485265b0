using Engine;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Levels;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core;
using Tarn.Game.Core.Achievements;

namespace Tarn.Framework.Core;

/// <summary>
/// The process-wide service hub. These slots are stored by the launcher while it initialises; the hub
/// never fills them itself and checks nothing, so a slot read before it is stored is empty.
/// </summary>
public static partial class Visitor
{
    public static GameCenter? GameCenter;
    public static LogicManager? Logic;
    public static BaseLoaderEngine? Loader;
    public static AdaptionModule? Adaption;
    public static ViewManager? View;
    public static WindowManager? Window;
    public static BaseLoginFlow? LoginFlow;
    public static BaseLevelManager? Level;

    /// <summary>Sound effects and music; the launcher builds the system after the game centre, before anything plays.</summary>
    public static AudioSystem? Audio;

    public static BaseBackManager? Back;
    public static CameraFade? CameraFade;

    /// <summary>The camera that renders the screens.</summary>
    public static Camera? UICamera;

    public static GameController? GameController;
    public static AchievementListener? achievementListener;

    /// <summary>Set by the launcher base when it wakes; scene triggers that act on wake wait for it.</summary>
    public static bool IsReady { get; set; }
}
