using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// The controller of one screen: makes its scene object under the container on its first show, runs
/// its open and close motion and raises "SHOW", "SHOWED", "CLOSE" and "CLOSED" with itself, each right
/// after the screen's hook and event of the same name.
/// <para>
/// States: closed; opening (open motion running); open; closing (the screen's owner already cleared,
/// close motion running); closed again. Every show or close first cuts a running motion short (its
/// tweens stopped, then "COMPLETE"), so an interrupted play never reaches its complete step: a
/// screen closed during its open motion never raises "SHOWED". A close asked while the screen is
/// not open (its template still loading) is kept and carried out right after the next show begins.
/// </para>
/// </summary>
public sealed class View : EventDispatcher
{
    private readonly EventHandle _showComplete;
    private readonly EventHandle _closeComplete;
    private Transform? _container;
    private BaseUIMotion? _motion;
    private bool _isShow;
    private bool _isShowed;
    private TarnScreen? _ui;
    private IUIParam? _uiParam;
    private bool _isAbort;
    private bool _useEffectWhenClose;

    public View()
    {
        _showComplete = ShowComplete;
        _closeComplete = CloseComplete;
    }

    /// <summary>From the start of a show until the end of a close.</summary>
    public bool IsOpen => _isShow;

    /// <summary>The open motion of the present show has finished.</summary>
    public bool IsShowed => _isShowed;

    public TarnScreen? UI => _ui;

    /// <summary>The parameter of the last show.</summary>
    public IUIParam? Param => _uiParam;

    public void Bind(TarnScreen ui)
    {
        _ui = ui;
        ui.Internal_Init(this);
    }

    public void SetMotion(BaseUIMotion? motion)
    {
        CleanMotion();
        _motion = motion;
    }

    public void SetContainer(Transform? container) => _container = container;

    /// <summary>
    /// Opens the screen: makes its scene object on the first show, activates it, runs the showing step
    /// and plays the open motion forward (the show completes at once without one). A screen whose
    /// template did not load has nothing to show and stays as it is; the loader has logged why.
    /// </summary>
    public void Show(TarnScreen ui, IUIParam? param)
    {
        _ui = ui;
        _uiParam = param;
        if (!ui.IsCreateComplete)
        {
            if (ui.Prefab is null)
            {
                return;
            }

            Visitor.Logic!.CreateAsset(ui, ui.Prefab, _container);
        }

        _isShow = true;
        _isShowed = false;
        ui.SetActive(true);
        ui.Internal_Showing(param);
        DispatchEvent(EventName.SHOW, this);
        Play(forward: true, _showComplete);
        if (_isAbort)
        {
            _isAbort = false;
            Close(_useEffectWhenClose);
        }
    }

    /// <summary>
    /// Closes the screen, with the close motion when <paramref name="useEffect"/> is true and a motion
    /// is set. On a screen that is not open the close waits for the next show.
    /// </summary>
    public void Close(bool useEffect)
    {
        if (!_isShow)
        {
            _isAbort = true;
            _useEffectWhenClose = useEffect;
            return;
        }

        _ui!.Internal_Closing();
        DispatchEvent(EventName.CLOSE, this);
        if (useEffect)
        {
            Play(forward: false, _closeComplete);
            return;
        }

        // A close without the motion still ends a running open motion, or its completion would show the closed screen.
        if (_motion is { IsRunning: true })
        {
            CleanMotion();
        }

        CloseComplete();
    }

    /// <summary>Drops the motion, every listener and the screen, which the logic manager destroys.</summary>
    public void Destroy()
    {
        CleanMotion();
        RemoveAllEvent();
        _motion = null;
        _container = null;
        _uiParam = null;
        _ui?.Destroy();
        _ui = null;
    }

    /// <summary>Plays the motion towards <paramref name="complete"/>; without a motion it completes at once.</summary>
    private void Play(bool forward, EventHandle complete)
    {
        if (_motion is null)
        {
            complete();
            return;
        }

        if (_motion.IsRunning)
        {
            CleanMotion();
        }

        _motion.SetAsset(_ui);
        _motion.AddListener(EventName.COMPLETE, complete);
        _motion.Play(forward);
    }

    private void ShowComplete()
    {
        _motion?.RemoveListener(EventName.COMPLETE, _showComplete);
        _isShowed = true;
        _ui!.Internal_Showed();
        DispatchEvent(EventName.SHOWED, this);
    }

    private void CloseComplete()
    {
        _motion?.RemoveListener(EventName.COMPLETE, _closeComplete);
        _isShow = false;
        _isShowed = false;
        var ui = _ui!;
        ui.SetActive(false);
        ui.Internal_Closed();
        DispatchEvent(EventName.CLOSED, this);
        if (!ui.IsCache)
        {
            Destroy();
        }
    }

    /// <summary>
    /// Takes this View's completion handlers off the motion and, when it is running, stops its tweens
    /// and then finishes it, so "COMPLETE" still reaches any other listener and nothing of the cut-short
    /// play can end a later one.
    /// </summary>
    private void CleanMotion()
    {
        if (_motion is null)
        {
            return;
        }

        _motion.RemoveListener(EventName.COMPLETE, _showComplete);
        _motion.RemoveListener(EventName.COMPLETE, _closeComplete);
        if (_motion.IsRunning)
        {
            _motion.Stop();
            _motion.Finish();
        }
    }
}
