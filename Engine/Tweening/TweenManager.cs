namespace Engine;

/// <summary>
/// The running tweens of one engine context, stepped once per frame in creation order, so where two
/// tweens drive one value the newer one sets it last and wins.
/// </summary>
internal sealed class TweenManager
{
    private readonly List<Tween> tweens = new();

    /// <summary>Tweens that play on their own (not owned by a sequence) and are not killed.</summary>
    internal IEnumerable<Tween> Running => tweens.Where(t => t.IsActive && t.Owner is null);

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

    internal int Kill(object target, bool complete)
    {
        var matching = Running.Where(t => Targets(t, target)).ToList();
        foreach (var tween in matching)
        {
            tween.Kill(complete);
        }

        return matching.Count;
    }

    internal bool IsTweening(object target) => Running.Any(t => Targets(t, target));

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
