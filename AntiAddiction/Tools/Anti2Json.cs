using Engine;
using Tarn.AntiAddiction.Records;

namespace Tarn.AntiAddiction.Tools;

/// <summary>
/// Developer tool: holds a project and a general settings record and copies their JSON to the
/// clipboard, which is the data part the settings service returns.
/// </summary>
public sealed class Anti2Json : Behaviour
{
    private const string Copied = "已将数据复制到剪贴板";

    public AntiProjectSettingData projectSettingData = new();
    public AntiGeneralSettingData generalSettingData = new();

    public void CopyProjectDataToJson() => Copy(projectSettingData);

    public void CopyGeneralDataToJson() => Copy(generalSettingData);

    public void CopyAllToJson() => Copy(new AntiSettingData { projectSettingData = projectSettingData, generalSettingData = generalSettingData });

    private static void Copy(object record)
    {
        Clipboard.text = JsonFields.ToJson(record);
        Log.Info(Copied);
    }
}
