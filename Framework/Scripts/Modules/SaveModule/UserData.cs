using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The user's settings in the global store: sound volume, music volume and language. Values are
/// stored as given (the audio layer clamps the volumes). After every successful load of the global
/// store the volumes are announced again, so stored volumes reach the audio system after a restart.
/// </summary>
public class UserData : EventDispatcher
{
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string LanguageKey = "Current_Language";

    public UserData()
    {
        Visitor.SaveData.globalEvent.OnReloadHandle += AnnounceVolumes;
        Visitor.SaveData.defaultEvent.OnReloadHandle += AnnounceVolumesOfDefault;
    }

    public float SoundVolume
    {
        get => Store.GetFloat(SoundVolumeKey, 1f);
        set
        {
            Store.SetFloat(SoundVolumeKey, value);
            DispatchEvent(EventName.SOUND_VOLUME_CHANGED);
        }
    }

    public float MusicVolume
    {
        get => Store.GetFloat(MusicVolumeKey, 1f);
        set
        {
            Store.SetFloat(MusicVolumeKey, value);
            DispatchEvent(EventName.MUSIC_VOLUME_CHANGED);
        }
    }

    /// <summary>The stored language, <see cref="LanguageId.None"/> while none is stored; setting it switches the language.</summary>
    public LanguageId LanguageId
    {
        get => (LanguageId)Store.GetEnum(LanguageKey, LanguageId.None);
        set
        {
            Store.SetEnum(LanguageKey, value);
            Visitor.Localization.ChangeLanguage(value);
        }
    }

    private static BaseSaveData Store => Visitor.SaveData.Global;

    private void AnnounceVolumes()
    {
        DispatchEvent(EventName.SOUND_VOLUME_CHANGED);
        DispatchEvent(EventName.MUSIC_VOLUME_CHANGED);
    }

    // While no store of its own is set, the global store is the default store.
    private void AnnounceVolumesOfDefault()
    {
        if (!Visitor.SaveData.HasOwnGlobal)
        {
            AnnounceVolumes();
        }
    }
}
