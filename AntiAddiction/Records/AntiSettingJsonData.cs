namespace Tarn.AntiAddiction.Records;

/// <summary>The data part of the settings reply.</summary>
[Serializable]
public sealed class AntiSettingJsonData
{
    public AntiProjectSettingData projectSettingData = new();
    public AntiGeneralSettingData generalSettingData = new();
}
