using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Framework.Modules.UIModule.Backdrop;

/// <summary>
/// The dimming backdrop of modal windows, instantiated by the launcher under the window layer; the
/// window manager owns its place and opacity. Its template holds a canvas group on the root (the
/// dimming) and a child "Image" whose taps raise "CLICK_MODAL".
/// </summary>
public class DarkModal : TarnComponent
{
    private const string ImageChild = "Image";

    private CanvasGroup? _canvasGroup;

    /// <summary>
    /// The sibling index among the window layer's children; 0 and not settable when the backdrop's
    /// transform is not a rectangle transform.
    /// </summary>
    public int Depth
    {
        get => transform is RectTransform rect ? rect.GetSiblingIndex() : 0;
        set
        {
            if (transform is RectTransform rect)
            {
                rect.SetSiblingIndex(value);
            }
        }
    }

    /// <summary>Relays a tap on the "Image" child.</summary>
    public void OnClickModal(SceneObject target, PointerEventData eventData) => DispatchEvent(EventName.CLICK_MODAL);

    public void SetAsLastSibling()
    {
        if (transform is RectTransform rect)
        {
            rect.SetAsLastSibling();
        }
    }

    /// <summary>Sets the opacity at once; a running fade goes on.</summary>
    public void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = alpha;
        }
    }

    /// <summary>
    /// Fades from the present opacity to <paramref name="alpha"/> and then calls
    /// <paramref name="onComplete"/>; running fades are not stopped. Without a canvas group there is
    /// nothing to fade and the completion runs at once.
    /// </summary>
    public void SetAlpha(float alpha, float duration, Action? onComplete)
    {
        if (_canvasGroup is null)
        {
            onComplete?.Invoke();
            return;
        }

        var fade = _canvasGroup.FadeTo(alpha, duration);
        if (onComplete is not null)
        {
            fade.OnComplete(onComplete);
        }
    }

    /// <summary>Kills the running opacity fades without completing them.</summary>
    public void StopFade() => Tween.Kill(_canvasGroup);

    protected override void OnInitialize()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        var image = GetComponent<Image>(ImageChild);
        if (image is not null)
        {
            UIEventListener.Get(image.sceneObject).onClick += OnClickModal;
        }
    }
}
