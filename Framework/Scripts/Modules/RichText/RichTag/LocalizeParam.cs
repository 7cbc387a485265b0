using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>A parameter that is the primary-language text of a key; null for an unknown key.</summary>
[Serializable]
public class LocalizeParam : IRichTagParam
{
    public string localizeId = "";

    public override string? ToString() => LocalizationManager.Instance.GetLocalization(localizeId);
}
