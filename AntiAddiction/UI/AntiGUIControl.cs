using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// The module's window manager, apart from the game's. It keeps the registry of window names and
/// templates (code data, for the whole process), and for the engine run: the cache of made windows,
/// the list of shown windows (oldest first; the last is the current window) and the shared backdrop,
/// which lies under the top-most modal window. Windows are made from "Windows/" + template name on
/// their first open and kept (hidden) after closing unless they say <c>donotCache</c>. Every change
/// of the shown list raises <see cref="On_WindowChangeHandle"/>, synchronously inside the show or close.
/// </summary>
public static class AntiGUIControl
{
    private const string NotInitialized = "The anti addiction system is not initialized";
    private const string DuplicateName = "重复注册ScreenName：";
    private const string MissingTemplate = "未找到预制:";
    private const string NoWindowComponent = "预制未添加TarnWindow脚本!";
    private const string WindowsFolder = "Windows/";
    private const string DarkModalTemplate = "AntiDarkModal";
    private const string DarkModalName = "DarkModal";

    private static readonly Dictionary<string, ScreenCacheCfg> cacheWindowCfgs = new(StringComparer.Ordinal);
    private static readonly List<string> showWindowList = new();
    private static readonly Dictionary<string, AntiWindow> cacheWindows = new(StringComparer.Ordinal);
    private static EngineContext? stateRun;
    private static bool _isInit;
    private static Transform? _windowLayerParent;
    private static AntiDarkModal? darkModal;
    private static string currentWindowName = "";

    public delegate void WindowChangeHandle();

    /// <summary>Raised after every change of the shown list.</summary>
    public static event WindowChangeHandle? On_WindowChangeHandle;

    /// <summary>The last shown window's name, or "".</summary>
    public static string CurrentWindowName
    {
        get
        {
            Renew();
            return currentWindowName;
        }
    }

    /// <summary>The current window; null when none is shown.</summary>
    public static AntiWindow? CurrentWindow => CurrentWindowName.Length == 0 ? null : GetWindow(currentWindowName);

    /// <summary>The shown windows' names, oldest first.</summary>
    public static IReadOnlyList<string> CurrentWindowList
    {
        get
        {
            Renew();
            return showWindowList;
        }
    }

    /// <summary>The backdrop of this run, for checks.</summary>
    internal static AntiDarkModal? DarkModal
    {
        get
        {
            Renew();
            return darkModal;
        }
    }

    /// <summary>Registers every window, then takes the canvas's window layer and makes the backdrop, once per run.</summary>
    public static void Internal_Init(Transform windowLayerParent)
    {
        Renew();
        if (_isInit)
        {
            return;
        }

        AntiWindows.RegisterAll();
        _windowLayerParent = windowLayerParent;
        _isInit = true;
        AntiScreen.On_ShowingHandle -= OnScreenShowing;
        AntiScreen.On_ShowingHandle += OnScreenShowing;
        AntiScreen.On_ClosingHandle -= OnScreenClosing;
        AntiScreen.On_ClosingHandle += OnScreenClosing;
        AntiScreen.On_ClosedHandle -= OnScreenClosed;
        AntiScreen.On_ClosedHandle += OnScreenClosed;
        CreateDarkModal();
        UpdateDarkModal();
    }

    /// <summary>Adds a window to the registry; a name registered already keeps its first registration.</summary>
    public static void RegisterWindow(ScreenCacheCfg windowCfg)
    {
        if (!cacheWindowCfgs.TryAdd(windowCfg.screenName, windowCfg))
        {
            Log.Error(DuplicateName + windowCfg.screenName);
        }
    }

    /// <summary>The cached window, else a new one from its template filling the window layer; null when it cannot be made.</summary>
    public static AntiWindow? GetWindow(string windowName)
    {
        if (!Check())
        {
            return null;
        }

        if (cacheWindows.TryGetValue(windowName, out var cached))
        {
            if (EngineObject.IsAlive(cached))
            {
                return cached;
            }

            cacheWindows.Remove(windowName);
        }

        var path = WindowsFolder + (cacheWindowCfgs.TryGetValue(windowName, out var cfg) ? cfg.resourceName : windowName);
        var template = Resources.Load<SceneObject>(path);
        if (template is null)
        {
            Log.Error(MissingTemplate + path);
            return null;
        }

        var copy = Place(template);
        var window = copy.GetComponent<AntiWindow>();
        if (window is null)
        {
            // Left in place, the copy would be drawn over the game and catch taps, one more per attempt.
            EngineObject.Destroy(copy);
            Log.Error(windowName + NoWindowComponent);
            return null;
        }

        window.screenName = windowName;
        cacheWindows[windowName] = window;
        return window;
    }

    public static void OpenWindow(string screenName) => OpenWindow(screenName, closeCurrent: false, arg: null);

    /// <summary>
    /// Closes the current window first when asked, then brings the window to the top of the layer
    /// and, unless it is open already, shows it with <paramref name="arg"/>.
    /// </summary>
    public static void OpenWindow(string screenName, bool closeCurrent, object?[]? arg)
    {
        if (!Check())
        {
            return;
        }

        if (closeCurrent)
        {
            CloseWindow(currentWindowName);
        }

        if (string.IsNullOrEmpty(screenName) || GetWindow(screenName) is not { } window)
        {
            return;
        }

        window.SetTopDepth();
        if (!window.isOpened)
        {
            window.ShowScreen(arg);
        }
    }

    /// <summary>Closes a window; one never made is not made only to be closed.</summary>
    public static void CloseWindow(string screenName)
    {
        if (!Check() || string.IsNullOrEmpty(screenName))
        {
            return;
        }

        if (cacheWindows.TryGetValue(screenName, out var window) && EngineObject.IsAlive(window))
        {
            window.CloseScreen();
        }
    }

    public static void CloseCurrentWindow() => CloseWindow(CurrentWindowName);

    public static void OpenOrCloseWindow(string screenName)
    {
        if (IsWindowShow(screenName))
        {
            CloseWindow(screenName);
        }
        else
        {
            OpenWindow(screenName);
        }
    }

    /// <summary>Closes every shown window, oldest first.</summary>
    public static void CloseAllWindows()
    {
        Renew();
        foreach (var name in showWindowList.ToArray())
        {
            CloseWindow(name);
        }
    }

    /// <summary>Destroys a cached window and forgets it.</summary>
    public static void CleanWindow(string windowName)
    {
        Renew();
        if (cacheWindows.Remove(windowName, out var window) && EngineObject.IsAlive(window))
        {
            EngineObject.Destroy(window.sceneObject);
        }
    }

    /// <summary>Destroys every cached window that is closed and not shown.</summary>
    public static void CleanWindowCache()
    {
        Renew();
        var closed = new List<string>();
        foreach (var (name, window) in cacheWindows)
        {
            if (!showWindowList.Contains(name) && EngineObject.IsAlive(window) && window.isClosed)
            {
                closed.Add(name);
            }
        }

        foreach (var name in closed)
        {
            CleanWindow(name);
        }
    }

    public static void CleanUICache() => CleanWindowCache();

    public static bool IsWindowShow(string screenName)
    {
        Renew();
        return showWindowList.Contains(screenName);
    }

    public static bool IsCurrentWindow(string screenName) => CurrentWindowName == screenName;

    /// <summary>Copies <paramref name="other"/>'s local position, rotation and scale to <paramref name="current"/>, and for two rectangles their offsets and size.</summary>
    public static void ResetTransform(SceneObject current, SceneObject other)
    {
        var to = current.transform;
        var from = other.transform;
        to.localPosition = from.localPosition;
        to.localRotation = from.localRotation;
        to.localScale = from.localScale;
        if (to is RectTransform toRect && from is RectTransform fromRect)
        {
            toRect.offsetMin = fromRect.offsetMin;
            toRect.offsetMax = fromRect.offsetMax;
            toRect.sizeDelta = fromRect.sizeDelta;
        }
    }

    /// <summary>A copy of <paramref name="template"/> under the window layer with the template's local values, filling the layer.</summary>
    private static SceneObject Place(SceneObject template)
    {
        var copy = EngineObject.Instantiate(template, _windowLayerParent)!;
        ResetTransform(copy, template);
        if (copy.transform is RectTransform rect)
        {
            rect.offsetMin = System.Numerics.Vector2.Zero;
            rect.offsetMax = System.Numerics.Vector2.Zero;
        }
        else
        {
            copy.transform.localPosition = System.Numerics.Vector3.Zero;
        }

        return copy;
    }

    private static void CreateDarkModal()
    {
        var template = Resources.Load<SceneObject>(DarkModalTemplate);
        if (template is null)
        {
            Log.Error(MissingTemplate + DarkModalTemplate);
            return;
        }

        var copy = Place(template);
        copy.name = DarkModalName;
        darkModal = copy.GetComponent<AntiDarkModal>();
    }

    /// <summary>The backdrop under the last shown modal window, hidden when none is shown.</summary>
    private static void UpdateDarkModal()
    {
        if (!EngineObject.IsAlive(darkModal))
        {
            return;
        }

        for (var i = showWindowList.Count - 1; i >= 0; i--)
        {
            if (cacheWindows.TryGetValue(showWindowList[i], out var window) && EngineObject.IsAlive(window) && window.modal)
            {
                darkModal!.Show(window);
                return;
            }
        }

        darkModal!.Close();
    }

    private static void OnScreenShowing(AntiScreen screen)
    {
        if (!IsManaged(screen, out var name))
        {
            return;
        }

        if (!showWindowList.Contains(name))
        {
            showWindowList.Add(name);
        }

        ShownListChanged();
    }

    private static void OnScreenClosing(AntiScreen screen)
    {
        if (!IsManaged(screen, out var name))
        {
            return;
        }

        showWindowList.Remove(name);
        ShownListChanged();
    }

    private static void OnScreenClosed(AntiScreen screen)
    {
        if (IsManaged(screen, out var name) && screen.donotCache)
        {
            cacheWindows.Remove(name);
            EngineObject.Destroy(screen.sceneObject);
        }
    }

    private static void ShownListChanged()
    {
        currentWindowName = showWindowList.Count > 0 ? showWindowList[^1] : string.Empty;
        On_WindowChangeHandle?.Invoke();
        UpdateDarkModal();
    }

    /// <summary>A window this run's manager made (screens shown by themselves do not count).</summary>
    private static bool IsManaged(AntiScreen screen, out string name)
    {
        Renew();
        name = screen.screenName;
        return screen is AntiWindow window && cacheWindows.TryGetValue(name, out var cached) && cached == window;
    }

    private static bool Check()
    {
        Renew();
        if (!_isInit)
        {
            Log.Warning(NotInitialized);
            return false;
        }

        return true;
    }

    /// <summary>A new engine run starts the manager afresh; the registry is code data and stays.</summary>
    private static void Renew()
    {
        if (EngineRun.IsCurrent(ref stateRun))
        {
            return;
        }

        showWindowList.Clear();
        cacheWindows.Clear();
        _isInit = false;
        _windowLayerParent = null;
        darkModal = null;
        currentWindowName = string.Empty;
    }

    /// <summary>A registered window: the name it is opened by and its template under "Windows/".</summary>
    public sealed class ScreenCacheCfg
    {
        public ScreenCacheCfg(string screenName, string resourceName)
        {
            this.screenName = screenName;
            this.resourceName = resourceName;
        }

        public string screenName { get; }

        public string resourceName { get; }
    }
}
