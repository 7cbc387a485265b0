using Engine;
using Tarn.Framework.Core;
using Random = Engine.Random;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>
/// Plays one configured sound on the scene object's own audio source, outside the pooled tracks:
/// each time the component is enabled it starts the sound (and pauses it at once with
/// <see cref="isEnablePause"/>); disabling leaves the source to the engine. The record's volume and
/// pitch are not applied: the source's own hold. Without a source every operation does nothing.
/// </summary>
public class LoopAudioControl : BaseObject
{
    public AudioSource? audioSource;

    /// <summary>The configured sound to play.</summary>
    [AudioId]
    public string audioId = "";

    /// <summary>Pause the sound right after it is started on enable.</summary>
    public bool isEnablePause;

    /// <summary>Gives the source the id's clip (none for an id without a record) and starts it unless it already plays.</summary>
    public void PlayAudio()
    {
        if (string.IsNullOrEmpty(audioId) || !EngineObject.IsAlive(audioSource))
        {
            return;
        }

        audioSource.clip = ClipOfId();
        if (!audioSource.isPlaying)
        {
            audioSource.Play();
        }
    }

    /// <summary><see cref="PlayAudio()"/>, then the source's loop flag.</summary>
    public void PlayAudio(bool loop)
    {
        PlayAudio();
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource.loop = loop;
        }
    }

    /// <summary>Plays the id's clip once beside the source's own clip, which is left as it is.</summary>
    public void PlayAudioOneShot()
    {
        if (string.IsNullOrEmpty(audioId) || !EngineObject.IsAlive(audioSource))
        {
            return;
        }

        if (ClipOfId() is { } clip)
        {
            audioSource.PlayOneShot(clip, 1f);
        }
    }

    /// <summary>Stops a playing sound, then plays it from the start.</summary>
    public void ReplayAudio()
    {
        if (EngineObject.IsAlive(audioSource) && audioSource.isPlaying)
        {
            StopAudio();
        }

        PlayAudio();
    }

    public void PauseAudio()
    {
        if (HasClip())
        {
            audioSource!.Pause();
        }
    }

    public void UnPauseAudio()
    {
        if (HasClip())
        {
            audioSource!.UnPause();
        }
    }

    public void StopAudio()
    {
        if (HasClip())
        {
            audioSource!.Stop();
        }
    }

    /// <summary>Moves the play position to a random time in the clip, both ends included; playback is neither started nor stopped.</summary>
    public void PlayFromRandomTime()
    {
        if (HasClip())
        {
            audioSource!.time = Random.Range(0f, audioSource.clip!.length);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayAudio();
        if (isEnablePause)
        {
            PauseAudio();
        }
    }

    private bool HasClip() => EngineObject.IsAlive(audioSource) && audioSource.clip is not null;

    private AudioClip? ClipOfId() => Visitor.Audio?.RawGetter.GetClipByAudioId(audioId);
}
