using Engine;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Lights;

/// <summary>
/// Blinks the light <see cref="shineCount"/> times after <see cref="delay"/> seconds of game time:
/// each blink runs from <see cref="end"/> down to <see cref="begin"/> and back, each half
/// <see cref="shineDuration"/> seconds, linearly. Succeeds at once with <see cref="doNotWait"/> (the
/// default), else when the blinks end. The destruction of the tree's scene object cancels the wait
/// and kills the blinks without completing them.
/// </summary>
public sealed class LightShining2D : BaseBDAction
{
    public Light2D? light2D;
    public int shineCount = 2;
    public float shineDuration = 0.2f;
    public bool doNotWait = true;
    public float delay;
    public float begin;
    public float end;

    private float _progress = 1f;
    private Sequence? _sequence;
    private readonly Func<float> _getProgress;
    private readonly Action<float> _setProgress;
    private readonly Action _onBlinked;

    public LightShining2D()
    {
        _getProgress = () => _progress;
        _setProgress = SetProgress;
        _onBlinked = OnBlinked;
    }

    /// <summary>The blinks last started; null before the first.</summary>
    public Sequence? Blinks => _sequence;

    protected override void OnActionStart()
    {
        if (light2D is null)
        {
            Status = NodeChecks.Missing(this, nameof(light2D));
            return;
        }

        BlinkAsync(Owner is null ? CancellationToken.None : Owner.DestroyToken).Forget();
    }

    private async Task BlinkAsync(CancellationToken destroyed)
    {
        _progress = 1f;
        if (doNotWait)
        {
            TaskSuccess();
        }

        await GameTask.Delay(delay, destroyed);
        var sequence = Tween.Sequence();
        for (var i = 0; i < shineCount; i++)
        {
            sequence.Append(Tween.To(_getProgress, _setProgress, 0f, shineDuration).SetEase(Ease.Linear));
            sequence.Append(Tween.To(_getProgress, _setProgress, 1f, shineDuration).SetEase(Ease.Linear));
        }

        _sequence = sequence;
        destroyed.Register(() => sequence.Kill());
        sequence.OnComplete(_onBlinked);
    }

    private void OnBlinked()
    {
        if (!doNotWait)
        {
            TaskSuccess();
        }
    }

    private void SetProgress(float value)
    {
        _progress = Math.Clamp(value, 0f, 1f);
        if (EngineObject.IsAlive(light2D))
        {
            light2D.intensity = begin + (_progress * (end - begin));
        }
    }
}
