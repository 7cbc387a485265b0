using System.Collections;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Audio.Tracks;

/// <summary>
/// Drives one engine audio source: plays one clip at a time at its own volume times the factor its
/// manager sets, pauses, fades and mutes, and raises "START" when <see cref="Play"/> started the
/// source, "COMPLETE" in the first frame the completion watcher sees the source stopped, and "STOP"
/// from <see cref="Stop"/> (each with the track as payload). Playback follows real time; fades are
/// tweens on scaled time. A destroyed track (its source forgotten or gone) ignores every call. When
/// its pool takes it back, the pool retires it (see <see cref="Internal_Retire"/>), so a former
/// holder's handle can never reach the sound that plays next on the same source.
/// </summary>
public class SoundTrack : EventDispatcher
{
    private AudioSource? _audioSource;
    private bool _completeEvent;
    private Routine? _coroutine;
    private bool _isPause;
    private float _volume = 1f;
    private float _volumeFactor = 1f;

    public SoundTrack()
    {
    }

    public SoundTrack(AudioSource? audioSource) => _audioSource = audioSource;

    public AudioSource? AudioSource => _audioSource;

    public bool IsDestroy => !EngineObject.IsAlive(_audioSource);

    /// <summary>False while paused, else whether the source plays.</summary>
    public bool IsPlaying => !_isPause && EngineObject.IsAlive(_audioSource) && _audioSource.isPlaying;

    /// <summary>The manager's factor; setting it puts the source's volume back to factor × the track's own volume.</summary>
    public float VolumeFactor
    {
        get => _volumeFactor;
        set
        {
            _volumeFactor = value;
            VolumeChanged();
        }
    }

    /// <summary>Paused by <see cref="Pause"/> with a clip to resume: such a track stays live until it is resumed or stopped.</summary>
    internal bool IsPausedWithClip => _isPause && EngineObject.IsAlive(_audioSource) && _audioSource.clip is not null;

    public void SetAudioSource(AudioSource? audioSource) => _audioSource = audioSource;

    /// <summary>
    /// Plays the clip at factor × volume with the loop flag and pitch, then raises "START"; the pause
    /// mark and a watcher of an earlier play end here. With <paramref name="completeEvent"/> a watcher
    /// raises "COMPLETE" once the source stops (never for a looping clip). A null clip plays nothing,
    /// and "START" is still raised.
    /// </summary>
    public void Play(AudioClip? clip, float volume = 1f, bool loop = false, float pitch = 1f, bool completeEvent = false)
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        _isPause = false;
        RemoveCompleteCor();
        _volume = volume;
        _audioSource.clip = clip;
        _audioSource.volume = ExchangeVolume(volume);
        _audioSource.loop = loop;
        _audioSource.pitch = pitch;
        _completeEvent = completeEvent;
        _audioSource.Play();
        DispatchEvent(EventName.START, this);
        CheckCompleteEvent();
    }

    /// <summary>Plays the clip once beside the track's own clip, at factor × volume; resets the source's pitch, volume and loop flag.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        _audioSource.pitch = 1f;
        _audioSource.volume = 1f;
        _audioSource.loop = false;
        _audioSource.PlayOneShot(clip, ExchangeVolume(volume));
    }

    public void Pause()
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        _isPause = true;
        RemoveCompleteCor();
        _audioSource.Pause();
    }

    /// <summary>Resumes the source, then watches it again when the last play asked for completion.</summary>
    public void UnPause()
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        _isPause = false;
        _audioSource.UnPause();
        CheckCompleteEvent();
    }

    /// <summary>Stops the source and the watcher, raises "STOP" to the listeners present, then removes every listener.</summary>
    public void Stop()
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        _isPause = false;
        RemoveCompleteCor();
        _audioSource.Stop();
        DispatchEvent(EventName.STOP, this);
        RemoveAllEvent();
    }

    public void Mute(bool mute)
    {
        if (EngineObject.IsAlive(_audioSource))
        {
            _audioSource.mute = mute;
        }
    }

    /// <summary>Fades from silence up to the source's present volume over the seconds, then runs <paramref name="finish"/>.</summary>
    public void FadeIn(float duration, Action? finish)
    {
        if (!EngineObject.IsAlive(_audioSource))
        {
            return;
        }

        var target = _audioSource.volume;
        _audioSource.volume = 0f;
        Fade(target, duration, finish);
    }

    /// <summary>Fades the source to silence; the track's own volume stays, so a new factor brings the sound back.</summary>
    public void FadeOut(float duration, Action? finish)
    {
        if (EngineObject.IsAlive(_audioSource))
        {
            Fade(0f, duration, finish);
        }
    }

    /// <summary>Fades the source to factor × <paramref name="volume"/>.</summary>
    public void FadeTo(float duration, float volume, Action? finish)
    {
        if (EngineObject.IsAlive(_audioSource))
        {
            Fade(ExchangeVolume(volume), duration, finish);
        }
    }

    /// <summary>Clears the pause mark, stops the source and the watcher, removes every listener and forgets the source.</summary>
    public void Destroy()
    {
        _isPause = false;
        if (EngineObject.IsAlive(_audioSource))
        {
            _audioSource.Stop();
        }

        RemoveCompleteCor();
        RemoveAllEvent();
        _audioSource = null;
    }

    /// <summary>
    /// Called by the pool when the track comes back, before it stops the source: a clip that ended
    /// by itself before the watcher's next look still gets its "COMPLETE", which the release would
    /// otherwise swallow.
    /// </summary>
    internal void Internal_CompleteIfEnded()
    {
        if (_coroutine is not null && !_isPause && !IsPlaying)
        {
            RemoveCompleteCor();
            DispatchEvent(EventName.COMPLETE, this);
        }
    }

    /// <summary>
    /// Called by the pool once the track is back: its fades are killed without completing, then it is
    /// destroyed, so every later call on this handle does nothing.
    /// </summary>
    internal void Internal_Retire()
    {
        if (_audioSource is not null)
        {
            Tween.Kill(_audioSource);
        }

        Destroy();
    }

    private void Fade(float volume, float duration, Action? finish)
    {
        var fade = _audioSource!.FadeTo(volume, duration);
        if (finish is not null)
        {
            fade.OnComplete(finish);
        }
    }

    private void VolumeChanged()
    {
        if (EngineObject.IsAlive(_audioSource) && _audioSource.clip is not null)
        {
            _audioSource.volume = ExchangeVolume(_volume);
        }
    }

    private float ExchangeVolume(float volume) => volume * _volumeFactor;

    private void CheckCompleteEvent()
    {
        if (_completeEvent)
        {
            AddCompleteCor();
        }
    }

    /// <summary>
    /// Starts the watcher, which takes its first look inside the call; a watcher that already ended
    /// there (the source was not playing) is not kept, nor one that a "COMPLETE" listener replaced.
    /// </summary>
    private void AddCompleteCor()
    {
        RemoveCompleteCor();
        var routine = Visitor.Driver?.StartOneCoroutine(PlayAction());
        if (routine is { IsRunning: true })
        {
            _coroutine = routine;
        }
    }

    private void RemoveCompleteCor()
    {
        if (_coroutine is null)
        {
            return;
        }

        Visitor.Driver?.StopOneCoroutine(_coroutine);
        _coroutine = null;
    }

    /// <summary>The watcher: looks at once, then once a frame, and raises "COMPLETE" when the source no longer plays.</summary>
    private IEnumerator PlayAction()
    {
        while (EngineObject.IsAlive(_audioSource) && _audioSource.isPlaying)
        {
            yield return null;
        }

        _coroutine = null;
        DispatchEvent(EventName.COMPLETE, this);
    }
}
