using System.Buffers;

namespace Engine;

/// <summary>
/// The running tweens of one engine context, stepped once per frame in creation order, so where two
/// tweens drive one value the newer one sets it last and wins.
/// </summary>
internal sealed class TweenManager
{
    private readonly List<Tween> tweens = new();

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>One frame: scaled tweens move by <paramref name="scaledDelta"/>, unscaled ones by <paramref name="unscaledDelta"/>.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens made by callbacks during this pass start in the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Owner is not null || !tween.IsPlaying)
            {
                continue;
            }

            if (HasDestroyedTarget(tween))
            {
                tween.Terminate();
                continue;
            }

            Step(tween, tween.IsUnscaled ? unscaledDelta : scaledDelta);
        }

        tweens.RemoveAll(t => !t.IsActive || t.Owner is not null);
    }

    /// <summary>Kills the running tweens of <paramref name="target"/>, found first and killed after, so kill callbacks change nothing about which.</summary>
    internal int Kill(object target, bool complete)
    {
        var count = 0;
        foreach (var tween in tweens)
        {
            if (IsRunning(tween) && Targets(tween, target))
            {
                count++;
            }
        }

        if (count == 0)
        {
            return 0;
        }

        var matching = ArrayPool<Tween>.Shared.Rent(count);
        try
        {
            var found = 0;
            foreach (var tween in tweens)
            {
                if (found < count && IsRunning(tween) && Targets(tween, target))
                {
                    matching[found++] = tween;
                }
            }

            for (var i = 0; i < count; i++)
            {
                matching[i].Kill(complete);
            }
        }
        finally
        {
            ArrayPool<Tween>.Shared.Return(matching, clearArray: true);
        }

        return count;
    }

    internal bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (IsRunning(tween) && Targets(tween, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the tween plays on its own (not owned by a sequence) and is not killed.</summary>
    private static bool IsRunning(Tween tween) => tween.IsActive && tween.Owner is null;

    /// <summary>Tweens keep running on inactive objects, but a destroyed target (or component owner) ends them.</summary>
    private static bool HasDestroyedTarget(Tween tween) =>
        IsDestroyed(tween.Target) || (tween is Sequence sequence && sequence.HasDestroyedTarget(IsDestroyed));

    private static bool IsDestroyed(object? target) => target switch
    {
        Component component => component.IsDestroyed || component.sceneObject.IsDestroyed,
        EngineObject engineObject => engineObject.IsDestroyed,
        _ => false,
    };

    private static bool Targets(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) || (tween is Sequence sequence && sequence.Contains(target));

    /// <summary>
    /// A failing getter or setter would fail again every frame, so the tween is logged and stopped;
    /// failing callbacks are caught inside the tween, which still ends correctly.
    /// </summary>
    private static void Step(Tween tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception exception)
        {
            Log.Error($"Tween stopped after its value could not be read or set: {exception}", tween.Target);
            if (tween.IsActive)
            {
                tween.Terminate();
            }
        }
    }
}
