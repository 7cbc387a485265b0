using Engine;
using Tarn.Framework.Modules.Audio.Tracks;

namespace Tarn.Framework.Modules.Audio;

/// <summary>
/// The music player: a sound manager whose operations work on named tracks, "DefaultTrackName" when
/// no name is given, so music can be paused, stopped and cross-faded by name.
/// </summary>
public class MusicManager : SoundManager
{
    private const string DefaultTrackName = "DefaultTrackName";

    public MusicManager(Transform? parent, int poolCount = 16)
        : base(parent, poolCount)
    {
    }

    /// <summary>The track of "DefaultTrackName", made when there is none.</summary>
    public SoundTrack DefaultBgmTrack => GetTrack(DefaultTrackName);

    /// <summary>The configured music of the id on the default track, looping unless <paramref name="isLoop"/> is false; null as <see cref="SoundManager.Play(string?, bool, string?)"/>.</summary>
    public SoundTrack? PlayBgm(string? audioId, bool isLoop = true) => Play(audioId, isLoop, DefaultTrackName);

    /// <summary>Plays the clip on the named track at the volume, pitch 1, with "COMPLETE" when it ends; idle tracks are not released first.</summary>
    public SoundTrack PlayBgm(AudioClip? audioClip, float volume = 1f, bool isLoop = true, string? trackName = null)
    {
        var track = GetTrack(NameOrDefault(trackName));
        track.Play(audioClip, volume, isLoop, 1f, completeEvent: true);
        return track;
    }

    /// <summary>Returns the named track to the pool.</summary>
    public void StopBgm(string? trackName = null) => ClearTrack(NameOrDefault(trackName));

    /// <summary>Pauses the named track; a name without a track gets a new silent one, which the next release returns.</summary>
    public void PauseBgm(string? trackName = null) => GetTrack(NameOrDefault(trackName)).Pause();

    public void UnPauseBgm(string? trackName = null) => GetTrack(NameOrDefault(trackName)).UnPause();

    /// <summary>Cross-fades the default track to the clip.</summary>
    public void FadeChangeBgm(AudioClip? audioClip, float duration, float volume = 1f, bool isLoop = true) =>
        FadeChangeBgm(DefaultTrackName, audioClip, duration, volume, isLoop);

    /// <summary>
    /// Cross-fades the named track to the clip. When the track plays, the name lets go of it, it fades
    /// out over the duration and then goes back to the pool, while a new track under the name plays
    /// the clip and fades in; otherwise the named track itself plays the clip and fades in.
    /// </summary>
    public void FadeChangeBgm(string trackName, AudioClip? audioClip, float duration, float volume = 1f, bool isLoop = true)
    {
        ArgumentNullException.ThrowIfNull(trackName);
        var old = GetTrack(trackName);
        if (old.IsPlaying)
        {
            AudioPool.CleanKeyObject(trackName);
            old.FadeOut(duration, () => ReleaseTrack(old));
        }

        var track = GetTrack(trackName);
        track.Play(audioClip, volume, isLoop);
        track.FadeIn(duration, null);
    }

    private static string NameOrDefault(string? trackName) => string.IsNullOrEmpty(trackName) ? DefaultTrackName : trackName;
}
