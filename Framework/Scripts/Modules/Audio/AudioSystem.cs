using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Audio;

/// <summary>
/// The root of sound: built once by the launcher (after the game centre, before anything plays) and
/// kept in the hub's audio slot for the process. It makes "_AudioSystem_" (kept across scene loads)
/// with "Audio" for the effect tracks and "Music" for the music tracks, indexes the settings asset,
/// gives the two managers the user's sound and music volumes whenever they change, releases idle
/// tracks every <c>gcFrameRate</c> frames from the frame driver's per-frame list, and destroys the
/// idle ones on low memory. Without the settings asset it runs with a new asset's values and no
/// sounds, so every play of an id is reported and silent.
/// </summary>
public class AudioSystem
{
    /// <summary>The editor folder of the clips.</summary>
    public const string SoundFolderPath = "Assets/Game/Resources/Audios/";

    /// <summary>The resource prefix of the clips.</summary>
    public const string SoundResPath = "Audios/";

    private const string RootName = "_AudioSystem_";
    private const string SoundParentName = "Audio";
    private const string MusicParentName = "Music";

    private readonly SoundManager _soundManager;
    private readonly MusicManager _musicManager;
    private readonly AudioRawGetter _rawGetter;
    private readonly int gcFrameRate = 300;

    public AudioSystem()
    {
        var setting = AudioSystemSetting.Instance ?? new AudioSystemSetting();
        gcFrameRate = setting.gcFrameRate;
        var root = new SceneObject(RootName);
        EngineObject.KeepAcrossLoads(root);
        var soundParent = Child(root, SoundParentName);
        var musicParent = Child(root, MusicParentName);
        _rawGetter = new AudioRawGetter();
        _rawGetter.Init();
        _soundManager = new SoundManager(soundParent, setting.maxSoundPool);
        _musicManager = new MusicManager(musicParent, setting.maxMusicPool);
        InitListener();
    }

    /// <summary>The sound-effect player.</summary>
    public SoundManager Sound => _soundManager;

    /// <summary>The music player.</summary>
    public MusicManager Music => _musicManager;

    public AudioRawGetter RawGetter => _rawGetter;

    private static Transform Child(SceneObject root, string name)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(root.transform, false);
        return child;
    }

    private void InitListener()
    {
        Visitor.Driver?.AddFrameUpdate(Update);
        Visitor.GameCenter?.AddListener(EventName.LOW_MEMORY, OnLowMemory);
        Visitor.UserData.AddListener(EventName.SOUND_VOLUME_CHANGED, OnSoundVolumeChange);
        Visitor.UserData.AddListener(EventName.MUSIC_VOLUME_CHANGED, OnMusicVolumeChange);
        UpdateSoundVolume();
        UpdateMusicVolume();
    }

    private void UpdateSoundVolume() => _soundManager.VolumeFactor = Visitor.UserData.SoundVolume;

    private void UpdateMusicVolume() => _musicManager.VolumeFactor = Visitor.UserData.MusicVolume;

    private void OnSoundVolumeChange() => UpdateSoundVolume();

    private void OnMusicVolumeChange() => UpdateMusicVolume();

    private void OnLowMemory()
    {
        _soundManager.AutoRelease();
        _musicManager.AutoRelease();
    }

    /// <summary>On every frame whose number is a multiple of the rate (its magnitude; never with 0), the periodic release of both managers.</summary>
    private void Update()
    {
        var rate = Math.Abs((long)gcFrameRate);
        if (rate != 0 && Time.frameCount % rate == 0)
        {
            _soundManager.AutoGC();
            _musicManager.AutoGC();
        }
    }
}
