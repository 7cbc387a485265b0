using System.Globalization;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Editor;

namespace Tarn.Framework.Modules.Audio;

/// <summary>
/// The settings asset "AudioSystemSetting": every sound the game plays by id, the material
/// combinations, and how the audio system releases idle tracks. The initial values are what a newly
/// made asset starts with, and what the audio system runs with when the asset is missing.
/// </summary>
public class AudioSystemSetting : SettingsAsset
{
    public const string ResourceName = "AudioSystemSetting";

    private const string MissingError = "项目未设置AudioSystemSetting";
    private const string HelpPattern = "帮助：请将音频文件放在\"{0}\"目录下";

    private static PerRun<AudioSystemSetting> instance;

    /// <summary>Every how many frames idle tracks are released; a negative value counts as its magnitude, 0 never.</summary>
    public int gcFrameRate = 300;

    /// <summary>How many idle effect tracks a periodic release keeps.</summary>
    public int maxSoundPool = 16;

    /// <summary>How many idle music tracks a periodic release keeps.</summary>
    public int maxMusicPool = 4;

    public List<AudioParam> audioParams = new();

    public List<AudioMaterialParam> audioMaterials = new();

    /// <summary>
    /// The asset, loaded by resource name while none of this engine run is held or the held one was
    /// destroyed; while it cannot be loaded every read logs the error and answers null.
    /// </summary>
    public static AudioSystemSetting? Instance
    {
        get
        {
            if (!EngineObject.IsAlive(instance.Value))
            {
                instance.Value = Resources.Load<AudioSystemSetting>(ResourceName);
            }

            var loaded = instance.Value;
            if (!EngineObject.IsAlive(loaded))
            {
                Log.Error(MissingError);
                return null;
            }

            return loaded;
        }
    }

    /// <summary>Where the clips go, for the authors.</summary>
    public static string HelpText => string.Format(CultureInfo.InvariantCulture, HelpPattern, AudioSystem.SoundFolderPath);

    /// <summary>Asks editor tooling to open its audio window; nothing happens at run time.</summary>
    public void OpenWindow() => TarnEditorBridge.Internal_OpenAudioSystemWindow();
}
