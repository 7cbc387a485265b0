using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Tweening;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>
/// The play-time display of a minor with a daily limit, on the module's top layer: minutes played
/// (never above the allowance) and allowed. While enabled it follows the engine's play-time and
/// display-state events; enabling switches it at once, a state change fades it over 0.3 s, and a
/// hidden display stays active at alpha 0.
/// </summary>
public sealed class AntiTimeUI : Behaviour
{
    private const string TemplateName = "AntiTimeUI";
    private const float FadeSeconds = 0.3f;

    public Text? contentText;
    public Transform? child;

    private bool _isShow = true;

    /// <summary>A display from the template "AntiTimeUI" under <paramref name="parent"/>; nothing without the template.</summary>
    public static AntiTimeUI? Create(Transform parent)
    {
        var template = Resources.Load<SceneObject>(TemplateName);
        if (template is null)
        {
            return null;
        }

        var copy = Instantiate(template, parent)!;
        if (copy.transform is RectTransform rect)
        {
            rect.anchoredPosition = System.Numerics.Vector2.Zero;
        }

        copy.transform.localScale = System.Numerics.Vector3.One;
        return copy.GetComponent<AntiTimeUI>();
    }

    protected override void OnEnable()
    {
        AntiAddictionSystem.OnPlayTimeChanged += UpdateText;
        AntiAddictionSystem.OnTimeUIStateChanged += OnStateChanged;
        UpdateText();
        UpdateVisibility(fade: false);
    }

    protected override void OnDisable()
    {
        AntiAddictionSystem.OnPlayTimeChanged -= UpdateText;
        AntiAddictionSystem.OnTimeUIStateChanged -= OnStateChanged;
    }

    private void OnStateChanged()
    {
        UpdateVisibility(fade: true);
        UpdateText();
    }

    private void UpdateText()
    {
        if (contentText is null)
        {
            return;
        }

        var engine = AntiAddictionSystem.Instance;
        var allowed = engine.AllowPlayMinutes;
        contentText.text = AntiTextFormat.Format(AntiSetting.Instance?.playTimeText, Math.Min(engine.PlayedMinutes, allowed), allowed);
    }

    private void UpdateVisibility(bool fade)
    {
        var show = AntiAddictionSystem.Instance.IsCanShowTimeUI;
        if (show == _isShow || child is null)
        {
            return;
        }

        _isShow = show;
        if (!fade)
        {
            child.sceneObject.SetActive(show);
            return;
        }

        // A display switched off without fading is inactive at full alpha: it fades in from nothing.
        var wasHidden = !child.sceneObject.activeSelf;
        child.sceneObject.SetActive(true);
        var tween = AntiTweenAlpha.Begin(child.sceneObject, FadeSeconds, show ? 1f : 0f);
        if (tween is not null && show && wasHidden)
        {
            tween.from = 0f;
        }
    }
}
