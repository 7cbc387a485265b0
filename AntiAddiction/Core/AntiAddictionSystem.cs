using Engine;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The anti-addiction engine: one component on a scene object of its own, kept across scene loads,
/// that calls nothing of the framework. <see cref="InitSystem"/> (once, when the login starts) builds
/// the canvas and window manager and fetches the web settings; <see cref="StartSystem"/> (on every
/// title-menu load) schedules the start-up check. Its state belongs to the engine run: a new run (each
/// headless host) makes a new engine. The play-time, payment and real-name sides are further partial
/// files of this class.
/// </summary>
public sealed partial class AntiAddictionSystem : Behaviour
{
    private const string ObjectName = "AntiAddictionSystem";

    private static AntiAddictionSystem? _instance;
    private static EngineContext? _instanceRun;
    private static SimpleHandle? onPlayTimeChanged;

    private bool _isHoliday;
    private bool _hasInit;
    private AntiData? _antiData;
    private AntiCanvas? _antiCanvas;

    /// <summary>The web settings in memory: from the last reply that read, or the cached copy; null until then.</summary>
    public AntiSettingData? settingData;

    /// <summary>Today's limits, chosen by the start-up check; null until then or when no rule applies.</summary>
    public AntiTimeLimitSetting? timeLimitData;

    public delegate void SimpleHandle();

    public delegate void LoadDataHandle();

    /// <summary>Raised after each play-time step (the accounting comes with the play-time rules).</summary>
    public static event SimpleHandle? OnPlayTimeChanged
    {
        add => onPlayTimeChanged += value;
        remove => onPlayTimeChanged -= value;
    }

    /// <summary>Raised after a real-name success.</summary>
    public static event SimpleHandle? OnTimeUIStateChanged;

    /// <summary>Raised once after every settings load attempt, whatever its outcome.</summary>
    public static event LoadDataHandle? OnLoadDataFinishHandle;

    /// <summary>Raised after every change of the module's shown windows.</summary>
    public static event SimpleHandle? OnBusyStateChanged;

    /// <summary>The engine of this run; made on first use on a scene object "AntiAddictionSystem".</summary>
    public static AntiAddictionSystem Instance
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _instanceRun) || !IsAlive(_instance))
            {
                _instance = new SceneObject(ObjectName).AddComponent<AntiAddictionSystem>();
            }

            return _instance!;
        }
    }

    /// <summary>
    /// False while the module is not initialised; otherwise whether its window manager has a current
    /// window (a notice, the real-name or privacy window is up).
    /// </summary>
    public static bool IsBusy => IsInitialized && AntiGUIControl.CurrentWindowName.Length > 0;

    /// <summary>A mobile platform, the macOS or Windows desktop player, or the Windows editor.</summary>
    public static bool IsPlatformEnable => Application.platform is PlatformKind.Android or PlatformKind.IPhonePlayer
        or PlatformKind.OSXPlayer or PlatformKind.WindowsPlayer or PlatformKind.WindowsEditor;

    /// <summary>The system language is Chinese or Chinese (Simplified).</summary>
    public static bool IsLanguageEnable => Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    public static bool IsEnable => IsPlatformEnable && IsLanguageEnable;

    /// <summary>The screen's long side is more than 1.86 times its short side.</summary>
    public static bool IsFullDisplay
    {
        get
        {
            var longSide = Math.Max(Screen.width, Screen.height);
            var shortSide = Math.Min(Screen.width, Screen.height);
            return shortSide > 0 && (float)longSide / shortSide > 1.86f;
        }
    }

    public static bool IsLandscape => Screen.width > Screen.height;

    /// <summary>The player is a guest, or has a birthday from a verified identity.</summary>
    public bool IsRegistered => AntiSaveDB.IsGuest || AntiSaveDB.BirthDay.Length > 0;

    public bool IsGuest => AntiSaveDB.IsGuest;

    /// <summary>Whole years on today's date; -1 when not registered or when the stored birthday does not read.</summary>
    public int CurrentAge => IsRegistered && AntiUtil.TryReadBirthday(AntiSaveDB.BirthDay, out var birthday) ? AntiUtil.GetAge(birthday) : -1;

    public bool IsAdult => CurrentAge >= 18;

    public bool HasInit => _hasInit;

    public bool IsHoliday => _isHoliday;

    public string UserId => _antiData?.userId ?? string.Empty;

    /// <summary>The canvas's top layer, above the windows (count-down display, toasts); null before the canvas is built.</summary>
    public Transform? AntiUILayer => _antiCanvas?.topLayer;

    /// <summary>The web settings of this run's engine, without making one.</summary>
    internal static AntiSettingData? HeldSettings => CurrentEngine?.settingData;

    /// <summary>This run's engine has completed its first initialisation.</summary>
    internal static bool IsInitialized => CurrentEngine?._hasInit ?? false;

    private static AntiAddictionSystem? CurrentEngine =>
        _instanceRun == EngineContext.Current && IsAlive(_instance) ? _instance : null;

    public void SetCustomSaveFile(AntiBaseSaveFile saveFile) => AntiSaveSystem.SetCustomSaveFile(saveFile);

    /// <summary>Clears the play information, the registration and the payment totals.</summary>
    public void CleanAllInfo()
    {
        AntiSaveDB.CleanPlayInfo();
        CleanRegisterInfo();
        CleanPayInfo();
    }

    /// <summary>Forgets the verified birthday and saves.</summary>
    public void CleanRegisterInfo()
    {
        AntiSaveDB.BirthDay = string.Empty;
        AntiSaveDB.SaveNow();
    }

    protected override void Awake() => KeepAcrossLoads(sceneObject);

    /// <summary>Raises <see cref="OnPlayTimeChanged"/>; the accounting step's, once it is built.</summary>
    internal static void RaisePlayTimeChanged() => onPlayTimeChanged?.Invoke();

    private static void RaiseBusyStateChanged() => OnBusyStateChanged?.Invoke();
}
