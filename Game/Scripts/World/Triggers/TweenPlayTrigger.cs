using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Tweens;

namespace Tarn.Game.World.Triggers;

/// <summary>Plays every tween of its list, in order, at every turn-on; <see cref="Play"/> does the same without turning the trigger on.</summary>
public class TweenPlayTrigger : TriggerObject
{
    public TweenBase?[] tweens = [];

    protected override bool CanTurnOn => true;

    public void Play() => TweenBase.Play(tweens);

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        Play();
    }
}
