using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// A screen: a logic object whose scene object is made from its template when it is first shown,
/// driven by a <see cref="View"/> of the view or window manager. The hooks of one open-close cycle run
/// in this order, each followed by the screen's own event: <see cref="OnShowing"/> ("SHOW", with the
/// open parameter), <see cref="OnShowed"/> ("SHOWED"), <see cref="OnClosing"/> ("CLOSE"),
/// <see cref="OnClosed"/> ("CLOSED"). A screen is cached after it closes unless <see cref="IsCache"/>
/// says otherwise.
/// </summary>
public class TarnScreen : TarnComponent
{
    /// <summary>A free key for a derived screen; nothing in the framework sets it.</summary>
    protected string? specialKey;

    protected bool isCache = true;

    private View? _owner;

    public string? SpecialKey => specialKey;

    /// <summary>Keep the screen and its scene object after it closes.</summary>
    public virtual bool IsCache => isCache;

    /// <summary>A View drives the screen and it is open, from the start of a show until the start of a close.</summary>
    public bool IsOpen => _owner is { IsOpen: true };

    /// <summary>The open motion of the present show has finished.</summary>
    public bool IsShowed => _owner is { IsShowed: true };

    /// <summary>The View that drives the screen; null before the first open, from the start of every close and after destruction.</summary>
    protected View? Owner => _owner;

    public void Internal_Init(View father) => _owner = father;

    public void Internal_Showing(IUIParam? param)
    {
        OnShowing(param);
        DispatchEvent(EventName.SHOW, param);
    }

    public void Internal_Showed()
    {
        OnShowed();
        DispatchEvent(EventName.SHOWED);
    }

    public void Internal_Closing()
    {
        _owner = null;
        OnClosing();
        DispatchEvent(EventName.CLOSE);
    }

    public void Internal_Closed()
    {
        OnClosed();
        DispatchEvent(EventName.CLOSED);
    }

    /// <summary>The back action reaches the screen.</summary>
    public void Internal_Back() => OnBack();

    /// <summary>Every show begins: the scene object exists and is active; runs before any open motion.</summary>
    protected virtual void OnShowing(IUIParam? param)
    {
    }

    /// <summary>The open motion has finished, at once without one.</summary>
    protected virtual void OnShowed()
    {
    }

    /// <summary>The close begins, before the close motion; the owner is already cleared.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>The close has finished and the scene object is inactive.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>The back key reached this screen (it is the top window, or the current view with no window open).</summary>
    protected virtual void OnBack()
    {
    }

    protected override void OnDestroy() => _owner = null;
}
