namespace Engine;

/// <summary>
/// Turns the application's pause, focus and quit notices into component notices. They reach every
/// enabled component of every active object, kept objects included; preferences are flushed on
/// pause, on focus loss and on quit so that nothing set before the process ends is lost.
/// </summary>
public sealed partial class EngineContext
{
    public EngineContext()
    {
        Application.PauseChanged += OnPauseChanged;
        Application.FocusChanged += OnFocusChanged;
    }

    private void OnPauseChanged(bool paused)
    {
        Broadcast(paused, static (b, p) => b.RunApplicationPause(p));
        if (paused)
        {
            FlushPreferences();
        }
    }

    private void OnFocusChanged(bool focused)
    {
        Broadcast(focused, static (b, f) => b.RunApplicationFocus(f));
        if (!focused)
        {
            FlushPreferences();
        }
    }

    /// <summary>Step 16: a requested quit runs once: the quit notices, then the quitting event, then the preference flush.</summary>
    private void RunQuitStep()
    {
        if (!Application.ConsumeQuitRequest())
        {
            return;
        }

        Broadcast<object?>(null, static (b, _) => b.RunApplicationQuit());
        Application.RaiseQuitting();
        FlushPreferences();
    }

    private void Broadcast<TArg>(TArg argument, Action<Behaviour, TArg> notice)
    {
        var count = UpdateOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = UpdateOrder[i];
            if (behaviour.EnableLive && !behaviour.IsDestroyed)
            {
                notice(behaviour, argument);
            }
        }
    }

    private void FlushPreferences() => Guard.Run(static () => Engine.Preferences.Save(), "preference flush");
}
