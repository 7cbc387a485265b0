using Engine;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Waits <see cref="waitTime"/> seconds of game time, then completes and plays the chained
/// <see cref="onComplete"/> tween. The wait ends silently, completing nothing, when the object is destroyed.
/// </summary>
public sealed class TweenWait : TweenBase
{
    public float waitTime;

    public TweenBase? onComplete;

    public override void Play() => WaitThenComplete().Forget();

    protected override void OnComplete() => onComplete?.Play();

    private async Task WaitThenComplete()
    {
        try
        {
            await GameTask.Delay(waitTime, DestroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        Complete();
    }
}
