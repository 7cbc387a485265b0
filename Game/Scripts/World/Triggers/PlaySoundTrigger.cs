using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio.Tracks;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>
/// Plays a sound at every turn-on, after <see cref="delay"/> seconds of game time (a wait that ends
/// silently when the object is destroyed first), and keeps the track it started, one at a time: a
/// later turn-on keeps the new track and lets the earlier one play on. When disabled with
/// <see cref="stopWhenDisable"/> or destroyed with <see cref="stopWhenDestroyed"/> the kept track
/// fades to silence over <see cref="fadeOut"/> seconds and is then stopped.
/// </summary>
public class PlaySoundTrigger : TriggerObject
{
    public string audioId = string.Empty;

    public bool autoPlayOnStart;

    public float delay;

    public float fadeOut = 0.2f;

    public bool loop;

    public bool stopWhenDestroyed = true;

    public bool stopWhenDisable;

    private SoundTrack? _track;

    protected override bool CanTurnOn => true;

    protected override void OnStart()
    {
        base.OnStart();
        AllowRepeats();
        if (autoPlayOnStart)
        {
            TurnOn();
        }
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (!string.IsNullOrEmpty(audioId))
        {
            PlayAsync().Forget();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (stopWhenDisable)
        {
            FadeOutTrack();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (stopWhenDestroyed)
        {
            FadeOutTrack();
        }
    }

    private async Task PlayAsync()
    {
        if (delay > 0f)
        {
            await GameTask.Delay(delay, DestroyToken);
        }

        _track = Visitor.Audio?.Sound.Play(audioId, loop);
    }

    private void FadeOutTrack()
    {
        if (_track is not { } track)
        {
            return;
        }

        _track = null;
        track.FadeOut(fadeOut, track.Stop);
    }
}
