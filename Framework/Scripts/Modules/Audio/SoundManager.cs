using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Modules.Audio.Tracks;

namespace Tarn.Framework.Modules.Audio;

/// <summary>
/// Plays sounds by id or clip on pooled tracks under one parent, at the user's volume (the factor)
/// times each sound's own. Before each sound by id or clip it returns to the pool every live track
/// that is neither playing nor paused; a track may be kept under a name until it is released. The
/// number of live tracks has no limit; the periodic release keeps at most the pool count of idle ones.
/// </summary>
public class SoundManager
{
    private const string EmptyIdError = "播放音频id不能为空";
    private const string UnknownIdError = "播放音频项未配置:";

    private readonly AudioSourcePool _audioPool;
    private readonly int _poolCount;
    private float _volumeFactor = 1f;

    public SoundManager(Transform? parent, int poolCount = 16)
    {
        _audioPool = new AudioSourcePool(parent);
        _poolCount = poolCount;
        _audioPool.OnObjectSpawn += OnObjectSpawn;
        _audioPool.OnObjectDeSpawn += OnObjectDespawn;
    }

    public AudioSourcePool AudioPool => _audioPool;

    /// <summary>The user volume given to every live track and to each track when it is spawned; held to [0, 1], not-a-number reads as 1.</summary>
    public float VolumeFactor
    {
        get => _volumeFactor;
        set
        {
            _volumeFactor = AudioVolume.Clamp(value);
            VolumeChanged();
        }
    }

    /// <summary>
    /// Plays the configured sound of the id at its volume and pitch, on a new unnamed track or on the
    /// track kept under <paramref name="trackName"/> (its clip replaced when it still plays). An empty
    /// id or one without a record is logged and plays nothing; the answer is then null.
    /// </summary>
    public SoundTrack? Play(string? audioId, bool loop = false, string? trackName = null)
    {
        if (string.IsNullOrEmpty(audioId))
        {
            Log.Error(EmptyIdError);
            return null;
        }

        var rawGetter = Visitor.Audio?.RawGetter;
        var param = rawGetter?.GetAudioParam(audioId);
        if (param is null)
        {
            Log.Error(UnknownIdError + audioId);
            return null;
        }

        var clip = rawGetter!.GetClipByAudioId(audioId);
        CheckRelease();
        var track = string.IsNullOrEmpty(trackName) ? _audioPool.Spawn() : _audioPool.Spawn(trackName);
        track.Play(clip, param.volumeFactor, loop, param.pitchFactor);
        return track;
    }

    /// <summary>Plays the clip on a new unnamed track at the volume and pitch 1, with no "COMPLETE".</summary>
    public SoundTrack Play(AudioClip? clip, float volume = 1f, bool loop = false)
    {
        CheckRelease();
        var track = _audioPool.Spawn();
        track.Play(clip, volume, loop);
        return track;
    }

    /// <summary>A new unnamed track that plays nothing yet; nothing is released first.</summary>
    public SoundTrack CreateTrack() => _audioPool.Spawn();

    /// <summary>The live track kept under the name, or a new one now kept under it.</summary>
    public SoundTrack GetTrack(string trackName) => _audioPool.Spawn(trackName);

    public void ReleaseTrack(SoundTrack? track)
    {
        if (track is not null)
        {
            _audioPool.Despawn(track);
        }
    }

    /// <summary>Returns the track kept under the name; false when none is.</summary>
    public bool ClearTrack(string trackName) => _audioPool.Despawn(trackName);

    public void StopAll() => _audioPool.DespawnAllActiveObjects();

    public void PauseAll()
    {
        var active = _audioPool.ActiveObjects;
        for (var i = 0; i < active.Count; i++)
        {
            active[i].Pause();
        }
    }

    public void UnPauseAll()
    {
        var active = _audioPool.ActiveObjects;
        for (var i = 0; i < active.Count; i++)
        {
            active[i].UnPause();
        }
    }

    /// <summary>Destroys every idle track.</summary>
    public void AutoRelease() => _audioPool.Release();

    /// <summary>
    /// Releases the idle live tracks, then destroys the idle tracks queued first beyond the pool count;
    /// when any was destroyed the engine unloads the resources no longer in use.
    /// </summary>
    public void AutoGC()
    {
        CheckRelease();
        if (_audioPool.ReleaseWithLimitCount(_poolCount))
        {
            Resources.UnloadUnusedAssets();
        }
    }

    /// <summary>Leaves the pool's events and destroys every live track.</summary>
    public void Destroy()
    {
        _audioPool.OnObjectSpawn -= OnObjectSpawn;
        _audioPool.OnObjectDeSpawn -= OnObjectDespawn;
        _audioPool.DespawnAllActiveObjects(true);
    }

    private void OnObjectSpawn(SoundTrack target, TemplatePool<SoundTrack> sender) => target.VolumeFactor = _volumeFactor;

    private void OnObjectDespawn(SoundTrack target, TemplatePool<SoundTrack> sender)
    {
    }

    private void VolumeChanged()
    {
        var active = _audioPool.ActiveObjects;
        for (var i = 0; i < active.Count; i++)
        {
            active[i].VolumeFactor = _volumeFactor;
        }
    }

    /// <summary>
    /// Returns every live track that neither plays nor waits paused with a clip to resume, oldest
    /// first; a paused track without a clip goes too, so it cannot stay live for good. Each return
    /// takes the track out of the live list, so the walk stays where it is after one.
    /// </summary>
    private void CheckRelease()
    {
        var active = _audioPool.ActiveObjects;
        var i = 0;
        while (i < active.Count)
        {
            if (active[i] is { IsPlaying: false, IsPausedWithClip: false } idle && _audioPool.Despawn(idle))
            {
                continue;
            }

            i++;
        }
    }
}
