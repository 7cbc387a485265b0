namespace Tarn.AntiAddiction.Records;

/// <summary>The settings service's reply; <c>code</c> and <c>message</c> are carried, never evaluated.</summary>
[Serializable]
public sealed class AntiSettingResponse
{
    public string code = "";
    public string message = "";
    public AntiSettingJsonData data = new();
}
