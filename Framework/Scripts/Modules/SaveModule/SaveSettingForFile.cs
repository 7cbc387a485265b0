namespace Tarn.Framework.Modules.SaveModule;

/// <summary>The file store's options.</summary>
public class SaveSettingForFile : BaseSaveSetting
{
    /// <summary>Copy the save file to the backup folder whenever it is loaded.</summary>
    public bool autoBackup;
}
