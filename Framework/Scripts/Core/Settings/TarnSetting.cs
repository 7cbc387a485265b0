using System.Globalization;
using Engine;

namespace Tarn.Framework.Core.Settings;

/// <summary>
/// The framework settings asset, loaded by the hub from the resource "TarnSetting": the design
/// resolution, orientation, version and build-time texts and three groups of sub-settings. The
/// initial values are what a newly made asset starts with.
/// </summary>
public class TarnSetting : SettingsAsset
{
    private const string BuildTimeParseError = "发布时间解析错误:";

    public float designWidth = 1920;
    public float designHeight = 1080;
    public bool isLandscape = true;

    /// <summary>"V" followed by a date, see <see cref="SetVersionInfo"/>.</summary>
    public string versionInfo = "";

    /// <summary>Build date and time as text, see <see cref="BuildDateTime"/>.</summary>
    public string buildTime = "";

    public GameSetting gameSetting = new();
    public SteamSetting steamSetting = new();
    public SVNSetting svnSetting = new();

    /// <summary>The build time; the current local time when it is not set or does not parse.</summary>
    public DateTime BuildDateTime
    {
        get
        {
            if (string.IsNullOrEmpty(buildTime))
            {
                return Clock.Now;
            }

            try
            {
                return DateTime.Parse(buildTime, CultureInfo.CurrentCulture);
            }
            catch (FormatException exception)
            {
                Log.Error(BuildTimeParseError + exception.Message);
                return Clock.Now;
            }
        }
    }

    /// <summary>Marks the asset as changed for the editor, so it is written back; nothing at run time.</summary>
    public void SetThisDirty()
    {
    }

    /// <summary>Stamps the version text with today's date, such as V20240131.</summary>
    public void SetVersionInfo() => versionInfo = string.Format(CultureInfo.InvariantCulture, "V{0:yyyyMMdd}", Clock.Now);
}
