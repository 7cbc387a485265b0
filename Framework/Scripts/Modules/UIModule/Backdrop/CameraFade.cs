using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Modules.UIModule.Backdrop;

/// <summary>
/// The full-screen fade over a canvas group (opacity 1 is fully dark), made once by the launcher
/// under the top layer and hidden after initialisation. A fade always starts from the opacity the
/// layer has; starting one kills the running fade without its completion and replaces the pending
/// completion. A fade to light hides the layer at its end, a fade to dark leaves it shown.
/// </summary>
public class CameraFade : TarnComponent
{
    private Action? _completeHandle;
    private bool _isShow;
    private bool _isBusy;
    private CanvasGroup? _canvasGroup;

    public bool IsBusy => _isBusy;

    /// <summary>The last fade went to dark.</summary>
    public bool IsShow => _isShow;

    public void LightToDark(float time) => LightToDark(time, null);

    public void LightToDark(float time, Action? complete)
    {
        _isShow = true;
        SetActive(true);
        _completeHandle = complete;
        PlayEffect(time, forward: false);
    }

    public void DarkToLight(float time) => DarkToLight(time, null);

    public void DarkToLight(float time, Action? complete)
    {
        _isShow = false;
        SetActive(true);
        _completeHandle = complete;
        PlayEffect(time, forward: true);
    }

    /// <summary>Stops a running fade where it is: no completion, the layer keeps its opacity and activity.</summary>
    public void StopEffect()
    {
        if (!_isBusy)
        {
            return;
        }

        _isBusy = false;
        Tween.Kill(_canvasGroup);
    }

    public void ShowTarget(bool show) => SetActive(show);

    protected override void OnInitialize()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        SetActive(false);
    }

    /// <summary>
    /// Forward fades to light (opacity 0), backward to dark (opacity 1). A layer without a canvas
    /// group has nothing to fade, so the fade ends at once rather than leaving the fade busy.
    /// </summary>
    private void PlayEffect(float time, bool forward)
    {
        _isBusy = true;
        if (_canvasGroup is null)
        {
            EffectComplete();
            return;
        }

        Tween.Kill(_canvasGroup);
        _canvasGroup.FadeTo(forward ? 0f : 1f, time).OnComplete(EffectComplete);
    }

    private void EffectComplete()
    {
        _isBusy = false;
        if (!_isShow)
        {
            SetActive(false);
        }

        _completeHandle?.Invoke();
    }
}
