namespace Tarn.AntiAddiction.Records;

/// <summary>Payment limits by age range; an empty list limits nothing.</summary>
[Serializable]
public sealed class AntiPaySetting
{
    public AntiPayRange[] limitSettings = Array.Empty<AntiPayRange>();
}
