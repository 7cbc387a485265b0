namespace Tarn.Framework.Core.Settings;

/// <summary>Settings for a desktop store platform; nothing reads them at run time.</summary>
[Serializable]
public class SteamSetting
{
    public uint steamAppId;

    /// <summary>Achievements are reported to the store platform.</summary>
    public bool supportAchievement = true;

    public bool ShowWarning => false;
}
