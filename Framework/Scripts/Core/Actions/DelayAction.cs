namespace Tarn.Framework.Core.Actions;

/// <summary>Finishes after a number of seconds of scaled game time.</summary>
public class DelayAction : NodeAction
{
    private readonly float _delayTime;

    public DelayAction(float delayTime) => _delayTime = delayTime;

    protected override void OnStartImplement() => Delay(_delayTime, FinishCallBack);
}
