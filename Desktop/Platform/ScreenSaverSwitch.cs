using Engine;

namespace Desktop.Platform;

/// <summary>
/// Follows <see cref="Screen.sleepTimeout"/>: "never sleep" keeps the display awake, anything else
/// leaves it to the system (a timeout in seconds cannot be set on a desktop, so it also follows the system).
/// </summary>
internal sealed class ScreenSaverSwitch
{
    private bool? keptAwake;

    public void Apply(int sleepTimeout)
    {
        var keepAwake = sleepTimeout == SleepTimeout.NeverSleep;
        if (keptAwake == keepAwake)
            return;
        keptAwake = keepAwake;
        try
        {
            if (keepAwake)
                Sdl.DisableScreenSaver();
            else
                Sdl.EnableScreenSaver();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error($"The screen saver cannot be switched: {e.Message}");
        }
    }
}
