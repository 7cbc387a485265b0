namespace Tarn.AntiAddiction.Records;

/// <summary>Body of the settings request.</summary>
[Serializable]
public sealed class AntiSettingRequestFormData
{
    public string projectName = "";
}
