using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Localization.Components;

namespace Tarn.Game.UI.Toasts;

/// <summary>
/// The bar of the achievement toast: its own reference collector names "titleLabel", the localized
/// title, taken when the engine wakes the bar.
/// </summary>
public class AchievementBar : Behaviour
{
    private const string LabelKey = "titleLabel";

    private LocalizationLabel? _localizationLabel;
    private RectTransform? _rect;

    /// <summary>The bar's rectangle, looked up on first use.</summary>
    public RectTransform? Rect => _rect ??= GetComponent<RectTransform>();

    /// <summary>Shows the text of <paramref name="key"/> in the current language, following later language changes.</summary>
    public void SetLabel(string key)
    {
        if (_localizationLabel is null)
        {
            throw new InvalidOperationException("The achievement bar has no \"" + LabelKey + "\" in its reference collector.");
        }

        _localizationLabel.ChangeLocalization(key);
    }

    protected override void Awake() => _localizationLabel = GetComponent<ReferenceCollector>()?.Get<LocalizationLabel>(LabelKey);
}
