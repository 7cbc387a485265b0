using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// Owns one <see cref="View"/> per screen it has shown; the screens themselves belong to the logic
/// manager's single instances. On "LOW_MEMORY" from the game centre every cached screen that is not
/// open is destroyed with its View.
/// </summary>
public class BaseViewManager : EventDispatcher
{
    protected readonly Dictionary<TarnScreen, View> _cacheViews = new();

    public BaseViewManager() => Visitor.GameCenter?.AddListener(EventName.LOW_MEMORY, LowMemoryHandle);

    /// <summary>The cached View of the screen, or a new one kept for it; the screen is bound to it in both cases.</summary>
    public View GetOrCreateView(TarnScreen ui)
    {
        if (!_cacheViews.TryGetValue(ui, out var view))
        {
            view = new View();
            _cacheViews[ui] = view;
        }

        view.Bind(ui);
        return view;
    }

    /// <summary>Destroys every cached screen that is not open, with its View.</summary>
    public void CleanCache()
    {
        var closed = new List<TarnScreen>();
        foreach (var (screen, view) in _cacheViews)
        {
            if (!view.IsOpen)
            {
                closed.Add(screen);
            }
        }

        foreach (var screen in closed)
        {
            CleanView(screen);
        }
    }

    public void CleanView(TarnScreen ui)
    {
        if (_cacheViews.Remove(ui, out var view))
        {
            view.Destroy();
        }
    }

    /// <summary>Shows the screen now when its template is there, else once it arrives.</summary>
    protected static void ShowWhenLoaded(View view, TarnScreen ui, IUIParam? param)
    {
        if (ui.IsPrefabComplete)
        {
            view.Show(ui, param);
            return;
        }

        _ = new EventProcess(ui, EventName.UI_LOAD_COMPLETE, () => view.Show(ui, param), autoDispose: true);
    }

    private void LowMemoryHandle() => CleanCache();
}
