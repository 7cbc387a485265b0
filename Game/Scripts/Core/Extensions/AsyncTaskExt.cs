using Engine;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Game.Core.Extensions;

/// <summary>
/// Skeletal-animation completions and delayed sounds as tasks. The animation tasks never fail and
/// cannot be cancelled; one that waits on a skeleton without an animation state never completes.
/// A controller remembers one completion action per track, so a later wait on the same track
/// replaces an earlier task's, which then never completes.
/// </summary>
public static class AsyncTaskExt
{
    /// <summary>Sets the animation on the track; the task completes when it completes there (a looping one at the end of its first loop).</summary>
    public static Task PlayAnimAsync(this BaseSkCtl controller, int track, string animName, bool isLoop)
    {
        var source = GameTask.CreateSource();
        controller.SetAnimation(track, animName, isLoop, () => source.TrySetResult());
        return source.Task;
    }

    /// <summary>Queues the animation after the track's current one; the task completes when the queued animation completes there.</summary>
    public static Task AddAnimAsync(this BaseSkCtl controller, int track, string animName, bool isLoop, float delay)
    {
        controller.AddAnimation(track, animName, isLoop, delay);
        return controller.AnimCompleteAsync(track, animName);
    }

    /// <summary>Completes at the next completion of the animation on the track; starts nothing.</summary>
    public static Task AnimCompleteAsync(this BaseSkCtl controller, int track, string animName)
    {
        var source = GameTask.CreateSource();
        controller.SetAnimOnComplete(track, animName, () => source.TrySetResult());
        return source.Task;
    }

    /// <summary>Completes at the first frame, from the next one on, at which track 0 plays the animation.</summary>
    public static Task WaitUntilAnim(this BaseSkCtl controller, string animName) =>
        GameTask.WaitUntil(() => controller.AnimationName == animName);

    /// <summary>
    /// Sets the animation on the track of the skeleton's state; the task completes at the first
    /// completion the state reports afterwards, on any track.
    /// </summary>
    public static Task PlayAnimationAsync(this SceneSkeleton skeleton, int track, string animName, bool isLoop)
    {
        var source = GameTask.CreateSource();
        var state = skeleton.AnimationState;
        if (state is null)
        {
            return source.Task;
        }

        void OnComplete(TrackEntry entry)
        {
            state.Complete -= OnComplete;
            source.TrySetResult();
        }

        state.SetAnimation(track, animName, isLoop);
        state.Complete += OnComplete;
        return source.Task;
    }

    /// <summary>Plays the sound <paramref name="delay"/> seconds of game time from now; fire and forget.</summary>
    public static void PlayDelay(this SoundManager soundManager, string audioID, float delay, bool isLoop = false) =>
        PlayAfter(soundManager, audioID, delay, isLoop, CancellationToken.None).Forget();

    /// <summary>As the other form; a cancellation during the wait ends it silently, nothing played.</summary>
    public static void PlayDelay(this SoundManager soundManager, string audioID, float delay, CancellationToken ct, bool isLoop = false) =>
        PlayAfter(soundManager, audioID, delay, isLoop, ct).Forget();

    private static async Task PlayAfter(SoundManager soundManager, string audioID, float delay, bool isLoop, CancellationToken ct)
    {
        await GameTask.Delay(delay, ct);
        soundManager.Play(audioID, isLoop);
    }
}
