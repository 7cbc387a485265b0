using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio.Tracks;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Game.Nodes.Audio;

/// <summary>
/// Starts the sound and succeeds on the same tick; the tree goes on while the sound waits
/// <see cref="delay"/> seconds of game time and plays. The destruction of the tree's scene object
/// cancels the wait, or fades the playing track out over <see cref="fadeOut"/> seconds and stops it;
/// with <see cref="stopIfTreeCompleted"/> the end of the tree does the same.
/// </summary>
public sealed class PlaySound : BaseBDAction
{
    public string soundId = "";
    public float delay;
    public float fadeOut = 0.2f;
    public bool loop;
    public bool stopIfTreeCompleted;

    private SoundTrack? _track;
    private bool _canceled;

    /// <summary>The track the sound plays on; null before it plays and once it was cleared.</summary>
    public SoundTrack? Track => _track;

    public override RunStatus OnUpdate()
    {
        PlayAsync(Owner is null ? CancellationToken.None : Owner.DestroyToken).Forget();
        return RunStatus.Success;
    }

    public override void OnTreeCompleted()
    {
        base.OnTreeCompleted();
        if (stopIfTreeCompleted)
        {
            _canceled = true;
            ClearTrack();
        }
    }

    protected override void OnActionStart() => _canceled = false;

    private async Task PlayAsync(CancellationToken destroyed)
    {
        if (string.IsNullOrEmpty(soundId))
        {
            return;
        }

        await GameTask.Delay(delay, destroyed);
        if (_canceled)
        {
            return;
        }

        _track = Visitor.Audio?.Sound.Play(soundId, loop);
        if (_track is not null)
        {
            destroyed.Register(ClearTrack);
        }
    }

    private void ClearTrack()
    {
        if (_track is not { } track)
        {
            return;
        }

        track.FadeOut(fadeOut, () =>
        {
            track.Stop();
            if (_track == track)
            {
                _track = null;
            }
        });
    }
}
