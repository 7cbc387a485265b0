using Engine;
using Tarn.Framework.Core.Settings;

namespace Tarn.Framework.Core;

public static partial class Visitor
{
    private const string SettingsResource = "TarnSetting";
    private const string MissingSettings = "项目未设置TarnSetting";

    private static TarnSetting? _settings;
    private static EngineContext? _settingsRun;

    /// <summary>
    /// The framework settings asset, loaded from the resource "TarnSetting" while none is held or the
    /// held one was destroyed. When it is missing every read logs the error and answers null, and
    /// readers fall back to the defaults.
    /// </summary>
    public static TarnSetting? Settings
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _settingsRun) || !EngineObject.IsAlive(_settings))
            {
                _settings = Resources.Load<TarnSetting>(SettingsResource);
            }

            if (!EngineObject.IsAlive(_settings))
            {
                Log.Error(MissingSettings);
                return null;
            }

            return _settings;
        }
    }
}
