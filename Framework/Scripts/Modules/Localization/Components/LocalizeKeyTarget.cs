using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Localization.Components;

/// <summary>
/// A language-following component with a text key: it starts listening only when it has a key, and
/// each refresh hands the key's primary and secondary texts to <see cref="OnDoLocalizeHandle"/>.
/// </summary>
public abstract class LocalizeKeyTarget : LocalizeTarget
{
    /// <summary>The text key; while it is empty the component neither starts listening nor refreshes.</summary>
    public string key = "";

    protected override void OnAddListenerHandle()
    {
        if (!string.IsNullOrEmpty(key))
        {
            base.OnAddListenerHandle();
        }
    }

    protected override void OnLocalizeUpdateHandle()
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var localization = Visitor.Localization;
        OnDoLocalizeHandle(localization.GetLocalization(key), localization.SecondaryLocalizeCfg.GetText(key));
    }

    /// <summary>Shows the key's texts: the primary language's, and the secondary language's (null while there is none).</summary>
    protected abstract void OnDoLocalizeHandle(string? primaryText, string? secondaryText);
}
