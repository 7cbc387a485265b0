using Engine;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// Plays <see cref="idleAnim"/> looped on the skeleton of <see cref="skAnim"/>'s object (its own
/// when left empty) when entered; when destroyed it removes that skeleton from the registry.
/// </summary>
public class AnimAction : BaseAction
{
    public Component? skAnim;

    public string idleAnim = string.Empty;

    private Component? _animation;

    protected Component? Animation => SkeletonLookup.Find(this, ref skAnim, ref _animation);

    protected override void OnEnterHandle()
    {
        base.OnEnterHandle();
        MarrowAnimControl.PlayAnimation(Animation, idleAnim, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MarrowAnimControl.Remove(Animation);
    }
}
