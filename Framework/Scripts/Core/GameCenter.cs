using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Settings;

namespace Tarn.Framework.Core;

/// <summary>
/// The application-state centre: applies the run-in-background and screen-sleep settings, turns the
/// application's pause, focus, quit and low-memory notices into events on itself, and pauses the
/// game by holding the time scale at 0.
/// </summary>
public sealed class GameCenter : EventDispatcher
{
    private const string LowMemoryStarted = "内存不足，正在清理内存...";
    private const string LowMemoryCleared = "清理内存完毕.";

    private bool _isGamePause;
    private float _mGameSpeedBeforePause = 1;

    private GameCenter()
    {
    }

    public bool IsGamePause => _isGamePause;

    /// <summary>The engine's time scale.</summary>
    public float GameSpeed
    {
        get => Time.timeScale;
        set => Time.timeScale = value;
    }

    public bool RunInBackground
    {
        get => Application.runInBackground;
        set => Application.runInBackground = value;
    }

    /// <summary>Whether the screen never goes to sleep; false means it follows the system setting.</summary>
    public bool NeverSleep
    {
        get => Screen.sleepTimeout == SleepTimeout.NeverSleep;
        set => Screen.sleepTimeout = value ? SleepTimeout.NeverSleep : SleepTimeout.SystemSetting;
    }

    /// <summary>
    /// Makes the centre and applies the framework settings; without the settings asset (already
    /// reported by the hub) it applies the settings' initial values instead of failing.
    /// </summary>
    public static GameCenter Create()
    {
        var center = new GameCenter();
        var gameSetting = Visitor.Settings?.gameSetting ?? new GameSetting();
        center.RunInBackground = gameSetting.runInBackground;
        center.NeverSleep = gameSetting.neverSleep;
        Application.lowMemory += center.OnLowMemory;
        return center;
    }

    public void PauseGame()
    {
        if (_isGamePause)
        {
            return;
        }

        _isGamePause = true;
        _mGameSpeedBeforePause = GameSpeed;
        GameSpeed = 0;
        DispatchEvent(EventName.GAME_PAUSE);
    }

    public void ResumeGame()
    {
        if (!_isGamePause)
        {
            return;
        }

        _isGamePause = false;
        GameSpeed = _mGameSpeedBeforePause;
        DispatchEvent(EventName.GAME_RESUME);
    }

    public void ResetGameSpeed()
    {
        if (GameSpeed != 1)
        {
            GameSpeed = 1;
        }
    }

    public void Quit() => Application.Quit();

    /// <summary>The back action: the top window's back hook, or else the current view's; nothing when neither is open.</summary>
    public void UIBack()
    {
        if (Visitor.Window?.TopWindow is { } window)
        {
            window.Internal_Back();
            return;
        }

        Visitor.View?.CurrentView?.Internal_Back();
    }

    public void Internal_OnApplicationPause(bool pauseStatus) =>
        DispatchEvent(pauseStatus ? EventName.APPLICATION_PAUSE : EventName.APPLICATION_RESUME);

    public void Internal_OnApplicationFocus(bool hasFocus) =>
        DispatchEvent(hasFocus ? EventName.APPLICATION_FOCUS : EventName.APPLICATION_LOST_FOCUS);

    public void Internal_OnApplicationQuit() => DispatchEvent(EventName.APPLICATION_Quit);

    private void OnLowMemory()
    {
        Log.Info(LowMemoryStarted);
        DispatchEvent(EventName.LOW_MEMORY);
        Resources.UnloadUnusedAssets();
        Log.Info(LowMemoryCleared);
    }
}
