using System.Numerics;
using Engine;

namespace Tarn.AntiAddiction.Tweening;

/// <summary>Moves its object between two positions, local or world; back and elastic eases overshoot.</summary>
public sealed class AntiTweenPosition : AntiTweener
{
    public Vector3 from;
    public Vector3 to;
    public bool worldSpace;

    private Transform? mTrans;

    public Transform cachedTransform => mTrans ??= transform;

    /// <summary>The world position when <see cref="worldSpace"/>, else the local one.</summary>
    public Vector3 value
    {
        get => worldSpace ? cachedTransform.position : cachedTransform.localPosition;
        set
        {
            if (worldSpace)
            {
                cachedTransform.position = value;
            }
            else
            {
                cachedTransform.localPosition = value;
            }
        }
    }

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="pos"/> in the space the tween already uses.</summary>
    public static AntiTweenPosition? Begin(SceneObject go, float duration, Vector3 pos) => Begin(go, duration, pos, worldSpace: null);

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="pos"/>, in world space or local; a duration of 0 or less jumps there, disabled, without finish callbacks.</summary>
    public static AntiTweenPosition? Begin(SceneObject go, float duration, Vector3 pos, bool worldSpace) => Begin(go, duration, pos, (bool?)worldSpace);

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected override void OnUpdate(float factor, bool isFinished) => value = from * (1f - factor) + to * factor;

    private static AntiTweenPosition? Begin(SceneObject go, float duration, Vector3 pos, bool? worldSpace)
    {
        var tween = Begin<AntiTweenPosition>(go, duration);
        if (tween is null)
        {
            return null;
        }

        if (worldSpace is { } space)
        {
            tween.worldSpace = space;
        }

        tween.from = tween.value;
        tween.to = pos;
        if (duration <= 0f)
        {
            tween.Sample(1f, true);
            tween.enabled = false;
        }

        return tween;
    }
}
