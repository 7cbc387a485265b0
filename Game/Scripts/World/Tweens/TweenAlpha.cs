using Engine;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Fades <see cref="target"/> and its children, inactive ones included, from <see cref="startValue"/>
/// to <see cref="endValue"/>: renderers whose material has a colour get its alpha, skeletons their
/// overall alpha; renderers without a coloured material keep their colour. The renderers are found
/// when the component wakes.
/// </summary>
public sealed class TweenAlpha : TweenBase
{
    private const float EndTolerance = 0.001f;

    public SceneObject? target;

    public float startValue;

    public float endValue;

    public float duration;

    private float _progress;
    private Renderer[] _renderers = [];
    private readonly List<SceneSkeleton> _skeletonRenderers = new();

    /// <summary>The alpha last set.</summary>
    public float Progress => _progress;

    public override void Play()
    {
        SetAlpha(startValue);
        Tween.To(() => _progress, SetAlpha, endValue, duration).SetTarget(target).OnComplete(Complete);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (target is null)
        {
            return;
        }

        _renderers = target.GetComponentsInChildren<Renderer>(true);
        foreach (var renderer in _renderers)
        {
            if (renderer is SceneSkeleton skeleton)
            {
                _skeletonRenderers.Add(skeleton);
            }
        }
    }

    /// <summary>Lands exactly on the end value, whatever the last step's rounding left.</summary>
    protected override void OnComplete()
    {
        if (MathF.Abs(_progress - endValue) > EndTolerance)
        {
            SetAlpha(endValue);
        }
    }

    private void SetAlpha(float alpha)
    {
        _progress = alpha;
        foreach (var renderer in _renderers)
        {
            if (EngineObject.IsAlive(renderer) && renderer.sharedMaterial is { } shared && shared.HasColor(Material.ColorProperty))
            {
                var material = renderer.material;
                var color = material.color;
                color.a = alpha;
                material.color = color;
            }
        }

        foreach (var skeleton in _skeletonRenderers)
        {
            if (EngineObject.IsAlive(skeleton) && skeleton.Skeleton is { } bones)
            {
                bones.color.a = alpha;
            }
        }
    }
}
