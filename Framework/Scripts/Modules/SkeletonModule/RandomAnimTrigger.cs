using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// Plays one of <see cref="animations"/>, picked uniformly, from its start on every turn-on (track
/// 0 is cleared first, so the same name starts over); its completions run <see cref="onFinishHandles"/>.
/// </summary>
public class RandomAnimTrigger : SKBaseTrigger
{
    public string[] animations = [];

    public bool isLoop;

    public EventList onHandles = new();

    public EventList onFinishHandles = new();

    private Action? playComplete;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        onHandles.Invoke();
        if (animations is not { Length: > 0 })
        {
            return;
        }

        var picked = animations[Engine.Random.Range(0, animations.Length)];
        PlayAnimation(string.Empty, false);
        PlayAnimation(picked, isLoop, playComplete ??= PlayComplete);
    }

    private void PlayComplete() => onFinishHandles.Invoke();
}
