using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>
/// Keeps the audio source of its scene object at a user volume times <see cref="ratio"/>. The source
/// is muted from wake until start applies the first volume, so nothing is heard at its editor
/// volume; while enabled, a subclass listens to its volume's change and applies each change at once;
/// enabling applies the volume again, except before start. Here the volume is 1 and nothing is heard of.
/// </summary>
public class VolumeAdaption : BaseObject
{
    /// <summary>Multiplier of the user volume.</summary>
    public float ratio = 1f;

    private AudioSource? music;

    /// <summary>The user volume, held to [0, 1].</summary>
    public virtual float Volume => 1f;

    public float RealVolume => Volume * ratio;

    /// <summary>After start, unmutes the source and sets it to <see cref="RealVolume"/>; nothing before start or without a source.</summary>
    public void UpdateVolume()
    {
        if (!isStarted || !EngineObject.IsAlive(music))
        {
            return;
        }

        music.mute = false;
        music.volume = RealVolume;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        music = GetComponent<AudioSource>();
        if (EngineObject.IsAlive(music))
        {
            music.mute = true;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateVolume();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AddListener();
        UpdateVolume();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveListener();
    }

    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }
}
