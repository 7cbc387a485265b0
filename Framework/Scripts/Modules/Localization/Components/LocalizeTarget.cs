using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Localization.Components;

/// <summary>
/// Base of the scene components that follow the language. When the engine enables one while
/// localization is initialised it starts listening (<see cref="OnAddListenerHandle"/>) and refreshes
/// at once (<see cref="OnLocalizeUpdateHandle"/>); it refreshes again on every "CHANGED" and stops
/// listening when disabled. Enabled before localization starts, it neither listens nor refreshes
/// until it is enabled again. It never listens twice, so every refresh happens once per change.
/// </summary>
public abstract class LocalizeTarget : BaseObject
{
    private bool _isListening;

    /// <summary>The primary language: the one shown.</summary>
    public LanguageId CurrentLanguage => Visitor.Localization.CurrentLanguage;

    public LanguageId SecondaryLanguage => Visitor.Localization.SecondaryLanguage;

    /// <summary>The key's text in the primary language; null for an unknown or empty key.</summary>
    public string? GetLocalizeText(string? key) => Visitor.Localization.GetLocalization(key);

    /// <summary>Refreshes the component now.</summary>
    public void UpdateLocalize() => OnLocalizeUpdateHandle();

    /// <summary>The "CHANGED" handler.</summary>
    public void OnLanguageChanged() => OnLocalizeUpdateHandle();

    protected override void OnEnable()
    {
        if (!Visitor.Localization.IsInit)
        {
            return;
        }

        OnAddListenerHandle();
        OnLocalizeUpdateHandle();
    }

    protected override void OnDisable()
    {
        if (Visitor.Localization.IsInit)
        {
            OnRemoveListenerHandle();
        }
    }

    /// <summary>Starts listening to "CHANGED", unless already listening.</summary>
    protected virtual void OnAddListenerHandle()
    {
        if (_isListening)
        {
            return;
        }

        Visitor.Localization.AddListener(EventName.CHANGED, OnLanguageChanged);
        _isListening = true;
    }

    /// <summary>Stops listening, when listening.</summary>
    protected virtual void OnRemoveListenerHandle()
    {
        if (!_isListening)
        {
            return;
        }

        Visitor.Localization.RemoveListener(EventName.CHANGED, OnLanguageChanged);
        _isListening = false;
    }

    /// <summary>Shows the component in the current language; runs on enabling and on every change.</summary>
    protected virtual void OnLocalizeUpdateHandle()
    {
    }
}
