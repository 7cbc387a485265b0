using Engine;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Lights;

/// <summary>
/// Dims the light from its intensity at the start to 0 over <see cref="duration"/> seconds, linearly;
/// succeeds at once with <see cref="doNotWait"/>, else when dark. The tween outlives the tree.
/// </summary>
public sealed class LightOff2D : BaseBDAction
{
    public Light2D? light2D;
    public float duration;
    public bool doNotWait;

    private float _progress = 1f;
    private float _intensity;
    private readonly Func<float> _getProgress;
    private readonly Action<float> _setProgress;
    private readonly Action _onDark;

    public LightOff2D()
    {
        _getProgress = () => _progress;
        _setProgress = SetProgress;
        _onDark = TaskSuccess;
    }

    protected override void OnActionStart()
    {
        if (light2D is null)
        {
            Status = NodeChecks.Missing(this, nameof(light2D));
            return;
        }

        _progress = 1f;
        _intensity = light2D.intensity;
        var tween = Tween.To(_getProgress, _setProgress, 0f, duration).SetEase(Ease.Linear);
        if (doNotWait)
        {
            TaskSuccess();
        }
        else
        {
            tween.OnComplete(_onDark);
        }
    }

    private void SetProgress(float value)
    {
        _progress = Math.Clamp(value, 0f, 1f);
        if (EngineObject.IsAlive(light2D))
        {
            light2D.intensity = _intensity * _progress;
        }
    }
}
