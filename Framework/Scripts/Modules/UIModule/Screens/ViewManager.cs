using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// Keeps exactly one current full-screen view under the view layer. <see cref="ChangeView"/> closes
/// the current view with its motion, makes the new one current at once and shows it, now or once its
/// template has loaded, then raises "CHANGED".
/// </summary>
public class ViewManager : BaseViewManager
{
    private readonly Transform? _container;
    private View? _currentView;

    public ViewManager(Transform? container) => _container = container;

    /// <summary>The current view's screen; null before the first change.</summary>
    public TarnView? CurrentView => _currentView?.UI as TarnView;

    /// <summary>The current screen's special key; empty when there is no current screen.</summary>
    public string? CurrentViewSpecialKey => _currentView?.UI is { } ui ? ui.SpecialKey : string.Empty;

    public void ChangeView(TarnView ui, BaseUIMotion? motion = null, IUIParam? param = null)
    {
        _currentView?.Close(true);
        var view = GetOrCreateView(ui);
        view.SetContainer(_container);
        view.SetMotion(motion);
        _currentView = view;
        ShowWhenLoaded(view, ui, param);
        DispatchEvent(EventName.CHANGED);
    }

    public bool IsCurrentView(TarnView view) => _currentView?.UI is { } ui && ReferenceEquals(ui, view);

    /// <summary>Matches by simple type name.</summary>
    public bool IsCurrentView(Type viewType) => _currentView?.UI is { } ui && ui.GetType().Name == viewType.Name;

    public bool IsCurrentView<T>() => IsCurrentView(typeof(T));

    public void AppearView(View view, TarnView ui, IUIParam? param) => view.Show(ui, param);
}
