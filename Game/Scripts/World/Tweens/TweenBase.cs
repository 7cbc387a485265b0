using Tarn.Framework.Core;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Base of the tween components set up in scene data. <see cref="Play()"/> starts the kind's tween;
/// when a tween ends normally <see cref="Complete"/> runs the registered completion actions, which
/// stay registered for every later completion, then the kind's <see cref="OnComplete()"/> hook. A
/// killed tween never completes.
/// </summary>
public abstract class TweenBase : BaseObject
{
    /// <summary>The completion actions; null until something registers.</summary>
    public Action? onCompleteEvent;

    /// <summary>Plays every tween of the list in order; a missing list or entry does nothing.</summary>
    public static void Play(TweenBase?[]? tweens)
    {
        if (tweens is null)
        {
            return;
        }

        foreach (var tween in tweens)
        {
            tween?.Play();
        }
    }

    /// <summary>Starts the tween; playing while one runs starts a second one on the same property.</summary>
    public abstract void Play();

    /// <summary>Plays, then registers <paramref name="onComplete"/>, held once however often it is given.</summary>
    public void Play(Action onComplete)
    {
        Play();
        OnComplete(onComplete);
    }

    /// <summary>Registers the action once, without playing.</summary>
    public void OnComplete(Action onComplete)
    {
        onCompleteEvent -= onComplete;
        onCompleteEvent += onComplete;
    }

    /// <summary>The end of a tween: the registered actions, then the kind's hook.</summary>
    public void Complete()
    {
        onCompleteEvent?.Invoke();
        OnComplete();
    }

    /// <summary>The kind's work at the end of each of its tweens; empty here.</summary>
    protected virtual void OnComplete()
    {
    }
}
