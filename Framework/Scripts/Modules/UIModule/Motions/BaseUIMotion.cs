using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Modules.UIModule.Motions;

/// <summary>
/// The open (played forward) and close (played backward) motion of a screen. The screen's View sets
/// the target, calls <see cref="Play"/> and waits for "COMPLETE", which <see cref="Finish"/> raises.
/// A motion serves one play at a time: a play asked while one runs is ignored.
/// <para>
/// A derived motion starts its animation in <see cref="OnPlayHandle"/> and calls <see cref="Finish"/>
/// when it ends. In <see cref="OnStopHandle"/> it must stop whatever would call <see cref="Finish"/>
/// later (its tweens, a pending delay): a View that cuts a play short stops it there before it plays
/// the opposite way, so the earlier play can never end the new one.
/// </para>
/// </summary>
public class BaseUIMotion : EventDispatcher
{
    private TarnComponent? _component;
    private bool _running;

    /// <summary>The screen being animated; null when idle.</summary>
    public TarnComponent? Content => _component;

    public bool IsRunning => _running;

    public void SetAsset(TarnComponent? component) => _component = component;

    /// <summary>Starts the animation; nothing while a play is running.</summary>
    public void Play(bool forward)
    {
        if (_running)
        {
            return;
        }

        _running = true;
        OnPlayHandle(forward);
    }

    /// <summary>Stops a running play without "COMPLETE".</summary>
    public void Stop()
    {
        if (!_running)
        {
            return;
        }

        _running = false;
        OnStopHandle();
        _component = null;
    }

    /// <summary>
    /// Ends the play and raises "COMPLETE". Called by a derived motion when its animation ends, and by
    /// the View to cut a play short; it stops nothing itself, so a direct call leaves the tweens running.
    /// </summary>
    public void Finish()
    {
        _running = false;
        _component = null;
        DispatchEvent(EventName.COMPLETE);
    }

    public void Clear() => _component = null;

    public void Destroy() => _component = null;

    /// <summary>Runs inside <see cref="Play"/>: starts the animation of the target, forward for the open.</summary>
    protected virtual void OnPlayHandle(bool forward)
    {
    }

    /// <summary>Runs inside <see cref="Stop"/> while the target is still set: stops everything that would call <see cref="Finish"/> later.</summary>
    protected virtual void OnStopHandle()
    {
    }
}
