using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// Stacks pop-up windows under the window layer: the last opened is the top window, at once, even
/// before its template has loaded. Whenever a window begins to show, and whenever a modal one begins
/// to close, the open windows are put first among the layer's children in stack order and the shared
/// backdrop goes directly below the topmost modal window, fading in to its opacity; with no modal
/// window left it fades out and is deactivated. A tap on the backdrop reaches only that window.
/// "CHANGED" is raised whenever a window begins to show and whenever one begins to close.
/// </summary>
public class WindowManager : BaseViewManager
{
    private const float ModalFadeTime = 0.5f;

    private readonly Transform? _container;
    private readonly List<View> _showWindowList = new();
    private readonly DarkModal _darkModal;
    private readonly EventHandle<View> _showHandle;
    private readonly EventHandle<View> _closeHandle;
    private readonly Action _hideComplete;
    private TarnWindow? _modalWindow;

    public WindowManager(Transform? container, DarkModal darkModal)
    {
        _container = container;
        _darkModal = darkModal;
        _showHandle = OnWindowShow;
        _closeHandle = OnWindowClose;
        _hideComplete = HideComplete;
        _darkModal.AddListener(EventName.CLICK_MODAL, OnClickModal);
        UpdateWindow();
    }

    /// <summary>The last window of the stack; null when none is open.</summary>
    public TarnWindow? TopWindow => _showWindowList.Count == 0 ? null : _showWindowList[^1].UI as TarnWindow;

    public string TopWindowName => TopWindow?.GetType().Name ?? string.Empty;

    /// <summary>Opens the window above the others; nothing (its motion and parameter ignored) when it is open already.</summary>
    public void Open(TarnWindow ui, BaseUIMotion? motion = null, IUIParam? param = null)
    {
        if (IsOpened(ui))
        {
            return;
        }

        var view = GetOrCreateView(ui);
        view.SetContainer(_container);
        view.SetMotion(motion);
        view.AddListener(EventName.SHOW, _showHandle);
        view.AddListener(EventName.CLOSE, _closeHandle);
        if (!_showWindowList.Contains(view))
        {
            _showWindowList.Add(view);
        }

        ShowWhenLoaded(view, ui, param);
    }

    /// <summary>Closes an open window; nothing for one that is not open.</summary>
    public void Close(TarnWindow ui, bool useEffect)
    {
        if (IsOpened(ui))
        {
            ui.Close(useEffect);
        }
    }

    /// <summary>Closes every open window, bottom first, over a copy of the stack since a hook may open or close others.</summary>
    public void CloseAll(bool useEffect)
    {
        foreach (var view in _showWindowList.ToArray())
        {
            view.Close(useEffect);
        }
    }

    public bool IsOpened(TarnWindow ui)
    {
        foreach (var view in _showWindowList)
        {
            if (ReferenceEquals(view.UI, ui))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Matches by simple type name.</summary>
    public bool IsOpened(Type windowType)
    {
        foreach (var view in _showWindowList)
        {
            if (view.UI is { } ui && ui.GetType().Name == windowType.Name)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsOpened<T>() => IsOpened(typeof(T));

    public bool IsTopWindow(TarnWindow ui) => ReferenceEquals(ui, TopWindow);

    /// <summary>Matches the exact type.</summary>
    public bool IsTopWindow<T>() => TopWindow is { } top && top.GetType() == typeof(T);

    public void Appear(View view, TarnWindow ui, IUIParam? param) => view.Show(ui, param);

    /// <summary>
    /// Puts the open windows whose scene objects exist first among the layer's children, in stack
    /// order, and the backdrop directly below the topmost modal one; without a modal window the
    /// backdrop fades out.
    /// </summary>
    private void UpdateWindow()
    {
        _modalWindow = null;
        var modalIndex = -1;
        var alpha = -1f;
        for (var i = _showWindowList.Count - 1; i >= 0; i--)
        {
            if (_showWindowList[i].UI is not TarnWindow window || !window.IsCreateComplete)
            {
                continue;
            }

            if (_modalWindow is null && window.IsModal)
            {
                alpha = window.ModalAlpha;
                _modalWindow = window;
                modalIndex = i;
            }

            window.Depth = 0;
        }

        if (_modalWindow is null)
        {
            HideDarkModal();
            return;
        }

        _darkModal.SetAsLastSibling();
        _darkModal.Depth = modalIndex;
        ShowDarkModal(alpha);
    }

    /// <summary>Fades the backdrop in from transparent; a hide still fading is stopped, so it cannot deactivate the backdrop.</summary>
    private void ShowDarkModal(float alpha)
    {
        _darkModal.StopFade();
        _darkModal.SetAlpha(0f);
        _darkModal.SetActive(true);
        _darkModal.SetAlpha(alpha, ModalFadeTime, null);
    }

    private void HideDarkModal()
    {
        _darkModal.StopFade();
        _darkModal.SetAlpha(0f, ModalFadeTime, _hideComplete);
    }

    private void OnWindowShow(View view)
    {
        view.RemoveListener(EventName.SHOW, _showHandle);
        UpdateWindow();
        DispatchEvent(EventName.CHANGED);
    }

    private void OnWindowClose(View view)
    {
        view.RemoveListener(EventName.CLOSE, _closeHandle);
        _showWindowList.Remove(view);
        if (view.UI is TarnWindow { IsModal: true })
        {
            UpdateWindow();
        }

        DispatchEvent(EventName.CHANGED);
    }

    private void OnClickModal() => _modalWindow?.Internal_ClickModal();

    private void HideComplete() => _darkModal.SetActive(false);
}
