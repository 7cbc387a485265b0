using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>A parameter that is the primary-language text of a key; null for an unknown key.</summary>
[Serializable]
public class LocalizeParam : IRichTagParam
{
    [TarnValueDropdown(nameof(LocalizeIdChoices))]
    public string localizeId = "";

    /// <summary>For the inspector: the keys of the primary text table.</summary>
    public static List<DropdownItem> LocalizeIdChoices => LocalizationCfg.TextDropDownItems;

    public override string? ToString() => LocalizationManager.Instance.GetLocalization(localizeId);
}
