using Engine;
using Tarn.AntiAddiction.Core;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// The module's window manager: the ordered list of shown windows, whose last entry is the current
/// window. Until the windows and their templates are built, it keeps only that list by screen name,
/// raises <see cref="On_WindowChangeHandle"/> on every change and runs the action a stand-in window
/// gave for its closing. Its state belongs to the engine run.
/// </summary>
public static class AntiGUIControl
{
    private const string NotInitialized = "The anti addiction system is not initialized";

    private static readonly List<string> showWindowList = new();
    private static readonly Dictionary<string, Action?> closeActions = new(StringComparer.Ordinal);
    private static EngineContext? stateRun;
    private static bool _isInit;
    private static Transform? _windowLayerParent;

    public delegate void WindowChangeHandle();

    /// <summary>Raised after every change of the shown list.</summary>
    public static event WindowChangeHandle? On_WindowChangeHandle;

    /// <summary>The last shown window's name, or "".</summary>
    public static string CurrentWindowName
    {
        get
        {
            Renew();
            return showWindowList.Count > 0 ? showWindowList[^1] : string.Empty;
        }
    }

    /// <summary>The shown windows' names, oldest first.</summary>
    public static IReadOnlyList<string> CurrentWindowList
    {
        get
        {
            Renew();
            return showWindowList;
        }
    }

    /// <summary>Takes the canvas's window layer, once per run.</summary>
    public static void Internal_Init(Transform windowLayerParent)
    {
        Renew();
        if (_isInit)
        {
            return;
        }

        _windowLayerParent = windowLayerParent;
        _isInit = true;
    }

    public static bool IsWindowShow(string screenName)
    {
        Renew();
        return showWindowList.Contains(screenName);
    }

    /// <summary>Closes a shown window: it leaves the list, the change is raised, then its closing action runs.</summary>
    public static void CloseWindow(string screenName)
    {
        if (!Check() || !showWindowList.Remove(screenName))
        {
            return;
        }

        On_WindowChangeHandle?.Invoke();
        if (closeActions.Remove(screenName, out var onClosed))
        {
            onClosed?.Invoke();
        }
    }

    /// <summary>Shows a stand-in window by name (on top, once) with the action its closing runs.</summary>
    internal static void Internal_ShowPlaceholder(string screenName, Action? onClosed)
    {
        if (!Check() || showWindowList.Contains(screenName))
        {
            return;
        }

        showWindowList.Add(screenName);
        closeActions[screenName] = onClosed;
        On_WindowChangeHandle?.Invoke();
    }

    private static bool Check()
    {
        Renew();
        if (!_isInit || _windowLayerParent is null)
        {
            Log.Warning(NotInitialized);
            return false;
        }

        return true;
    }

    private static void Renew()
    {
        if (AntiEngineRun.IsCurrent(ref stateRun))
        {
            return;
        }

        showWindowList.Clear();
        closeActions.Clear();
        _isInit = false;
        _windowLayerParent = null;
    }
}
