using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// Moves its transform toward <see cref="target"/> every frame while enabled, by a spring step of
/// <see cref="TarnMath.SpringLerp(Vector3, Vector3, float, float)"/> on the scaled frame time (the
/// unscaled one with <see cref="ignoreTimeScale"/>). The first frame of a run measures the stop
/// distance; once the rest is within it the transform is put exactly on the target,
/// <see cref="onFinished"/> runs with <see cref="current"/> naming this spring, and the spring
/// disables itself. Start one with <see cref="Begin"/>.
/// </summary>
public class SpringPosition : BaseObject
{
    private static PerRun<SpringPosition> _current;

    public Vector3 target;

    public float strength = 10f;

    /// <summary>Move the world position instead of the local one.</summary>
    public bool worldSpace;

    /// <summary>Move on the unscaled frame time, so the spring runs while the game is paused.</summary>
    public bool ignoreTimeScale;

    /// <summary>Runs once on arrival; <see cref="Begin"/> clears it.</summary>
    public Action? onFinished;

    protected Transform? mTrans;

    /// <summary>The squared stop distance of the current run; 0 until the first frame of a run measures it.</summary>
    protected float mThreshold;

    /// <summary>The spring whose <see cref="onFinished"/> runs right now, null otherwise. A new engine run starts with none.</summary>
    public static SpringPosition? current => _current.Value;

    /// <summary>
    /// Gets or adds the spring on the object and sends it to <paramref name="pos"/> with the strength,
    /// clearing <see cref="onFinished"/>. A spring already moving keeps its stop distance; a stopped
    /// one is enabled to measure a new one.
    /// </summary>
    public static SpringPosition? Begin(SceneObject? go, Vector3 pos, float strength)
    {
        if (!IsAlive(go))
        {
            return null;
        }

        var spring = go.GetComponent<SpringPosition>() ?? go.AddComponent<SpringPosition>()!;
        spring.target = pos;
        spring.strength = strength;
        spring.onFinished = null;
        if (!spring.enabled)
        {
            spring.mThreshold = 0f;
            spring.enabled = true;
        }

        return spring;
    }

    protected override void OnStart() => mTrans = transform;

    protected override void Update()
    {
        var trans = IsAlive(mTrans) ? mTrans : mTrans = transform;
        var deltaTime = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var position = worldSpace ? trans.position : trans.localPosition;
        if (mThreshold == 0f)
        {
            mThreshold = (target - position).LengthSquared() * (worldSpace ? 0.001f : 0.00001f);
        }

        position = TarnMath.SpringLerp(position, target, strength, deltaTime);
        var arrived = (target - position).LengthSquared() <= mThreshold;
        if (arrived)
        {
            position = target;
        }

        if (worldSpace)
        {
            trans.position = position;
        }
        else
        {
            trans.localPosition = position;
        }

        if (arrived)
        {
            Finish();
        }
    }

    /// <summary>A callback that throws still ends the run, so it is not raised again every frame.</summary>
    private void Finish()
    {
        _current.Value = this;
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            _current.Value = null;
            enabled = false;
        }
    }
}
