using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// A page of the achievements window that cross-fades by the canvas group on its own object. Each
/// fade first stops the one still running (without completing it), so a page switched away and
/// back within the fade stays shown, and a fade-in always starts from alpha 0.
/// </summary>
public abstract class BaseFadingPage : TarnComponent
{
    private CanvasGroup? _canvasGroup;

    /// <summary>The page's canvas group, once bound.</summary>
    public CanvasGroup? Group => _canvasGroup;

    /// <summary>Sets alpha 0, shows the page and fades it to 1 over <paramref name="duration"/> seconds of game time.</summary>
    public void FadeIn(float duration)
    {
        Tween.Kill(_canvasGroup);
        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = 0f;
        }

        SetActive(true);
        _canvasGroup?.FadeTo(1f, duration);
    }

    /// <summary>Fades the page to 0 over <paramref name="duration"/> seconds, then hides it.</summary>
    public void FadeOut(float duration)
    {
        Tween.Kill(_canvasGroup);
        if (_canvasGroup is null)
        {
            SetActive(false);
            return;
        }

        _canvasGroup.FadeTo(0f, duration).OnComplete(Hide);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    private void Hide() => SetActive(false);
}
