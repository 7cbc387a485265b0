using Engine;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// A screen of the module: its <see cref="Target"/> object is activated to show it and deactivated
/// to close it, with no animation. Show: activate, <see cref="OnShowIng"/> with the arguments, the
/// showing event, then <see cref="OnShowed"/> and the showed event. Close: <see cref="OnClosing"/>
/// and the closing event, deactivate, then <see cref="OnClosed"/> and the closed event. Only a
/// closed screen can be shown and only an open one closed; repeated calls do nothing.
/// </summary>
public abstract class AntiScreen : AntiBaseObject
{
    public SceneObject? target;
    public bool donotCache;

    /// <summary>The registered name, set by the window manager when it creates the window.</summary>
    [NonSerialized]
    public string screenName = "";

    [NonSerialized]
    public bool isOpened;

    [NonSerialized]
    public bool isShowed;

    [NonSerialized]
    public bool isClosed = true;

    public delegate void ScreenHandle(AntiScreen screen);

    /// <summary>Raised during every show, after <see cref="OnShowIng"/>.</summary>
    public static event ScreenHandle? On_ShowingHandle;

    public static event ScreenHandle? On_ShowedHandle;

    /// <summary>Raised during every close, after <see cref="OnClosing"/>, before the target is hidden.</summary>
    public static event ScreenHandle? On_ClosingHandle;

    /// <summary>Raised at the end of every close, after <see cref="OnClosed"/>.</summary>
    public static event ScreenHandle? On_ClosedHandle;

    public bool IsOpened => isOpened;

    public bool IsShowed => isShowed;

    public bool IsClosed => isClosed;

    /// <summary>The object shown and hidden: <see cref="target"/>, or the screen's own object.</summary>
    public SceneObject Target => IsAlive(target) ? target! : (target = sceneObject);

    /// <summary>The object a motion would move; nothing in the module reads it.</summary>
    public virtual SceneObject? TweenTarget => Target;

    /// <summary>Shows the screen by itself, without arguments.</summary>
    public void OpenScreen() => ShowScreen(null);

    /// <summary>Shows the screen by itself (not brought to the top) with <paramref name="arg"/>.</summary>
    public void ShowScreen(object?[]? arg)
    {
        if (isOpened)
        {
            return;
        }

        isOpened = true;
        isShowed = false;
        isClosed = false;
        Target.SetActive(true);
        OnShowIng(arg);
        On_ShowingHandle?.Invoke(this);
        isShowed = true;
        OnShowed();
        On_ShowedHandle?.Invoke(this);
    }

    public void CloseScreen()
    {
        if (!isOpened)
        {
            return;
        }

        OnClosing();
        On_ClosingHandle?.Invoke(this);
        isOpened = false;
        isShowed = false;
        isClosed = true;
        Target.SetActive(false);
        OnClosed();
        On_ClosedHandle?.Invoke(this);
    }

    /// <summary>The back action: <see cref="OnBackScreenHandle"/> while the screen is open.</summary>
    public void BackScreen()
    {
        if (isOpened)
        {
            OnBackScreenHandle();
        }
    }

    /// <summary>Reads the arguments and fills the texts; the target is already active.</summary>
    protected virtual void OnShowIng(object?[]? arg)
    {
    }

    protected virtual void OnShowed()
    {
    }

    protected virtual void OnClosing()
    {
    }

    /// <summary>After the target is hidden and the manager's lists are up to date (a closing action such as quitting runs here).</summary>
    protected virtual void OnClosed()
    {
    }

    protected virtual void OnBackScreenHandle()
    {
    }
}
