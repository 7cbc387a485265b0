namespace Tarn.AntiAddiction.Records;

/// <summary>The web settings the engine holds in memory (also the form the developer tool copies out).</summary>
[Serializable]
public sealed class AntiSettingData
{
    public AntiProjectSettingData projectSettingData = new();
    public AntiGeneralSettingData generalSettingData = new();
}
