using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>
/// A tag that stands for a localized text: the opening tag gives its parameter when it has one
/// (so "&lt;name=Tom&gt;" shows Tom), otherwise the text of <see cref="localizeId"/>, as does the
/// closing tag. An unknown key gives null, so the tag stays.
/// </summary>
[Serializable]
public class LocalizeReplaceData : BaseRichReplaceData
{
    [TarnValueDropdown(nameof(LocalizeIdChoices))]
    public string localizeId = "";

    /// <summary>For the inspector: the keys of the primary text table.</summary>
    public static List<DropdownItem> LocalizeIdChoices => LocalizationCfg.TextDropDownItems;

    protected override string? OnStartRichText(string? tagParam) =>
        string.IsNullOrEmpty(tagParam) ? LocalizedText() : tagParam;

    protected override string? OnEndRichText() => LocalizedText();

    private string? LocalizedText() => LocalizationManager.Instance.GetLocalization(localizeId);
}
