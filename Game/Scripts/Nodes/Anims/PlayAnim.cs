using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Game.Nodes.Anims;

/// <summary>
/// Plays an animation on the skeleton's track: at once, or queued after the current one with
/// <see cref="add"/>. A looping one succeeds on the first tick; any other when it completes. The
/// node keeps its own start and tick: its start sets no Running. Its controller is made on the first
/// start and releases its listeners at every end.
/// </summary>
public sealed class PlayAnim : BaseBDAction
{
    public const string NoSkeletonError = "Skeleton Animation Is Invalid !";

    public SceneSkeleton? skAnim;
    public string animName = "";
    public bool isLoop;
    public int trackIndex;
    public bool add;

    private SKAnimCtl? _ctl;
    private bool _isComplete;
    private readonly Action _onComplete;

    public PlayAnim() => _onComplete = () => _isComplete = true;

    public override void OnAwake()
    {
        base.OnAwake();
        if (skAnim is null)
        {
            Log.Error(NoSkeletonError);
        }
    }

    public override void OnStart()
    {
        _isComplete = false;
        if (skAnim is null)
        {
            return;
        }

        _ctl ??= new SKAnimCtl(skAnim);
        if (add)
        {
            _ctl.AddAnimation(trackIndex, animName, isLoop, 0f);
            _ctl.SetAnimOnComplete(trackIndex, animName, _onComplete);
        }
        else
        {
            _ctl.SetAnimation(trackIndex, animName, isLoop, _onComplete);
        }
    }

    public override RunStatus OnUpdate()
    {
        if (skAnim is null)
        {
            return RunStatus.Failure;
        }

        return isLoop || _isComplete ? RunStatus.Success : RunStatus.Running;
    }

    public override void OnEnd() => _ctl?.Destroy();
}
