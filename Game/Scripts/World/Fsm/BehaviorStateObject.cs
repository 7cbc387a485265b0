using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.Core.Fsm;

namespace Tarn.Game.World.Fsm;

/// <summary>
/// A named state of a <see cref="BehaviorFsmObject"/> that plays <see cref="behavior"/> while it is
/// current. Leaving disables the tree on the next frame and then starts <see cref="leaveBehavior"/>;
/// entering while a leave is still pending waits for it, so a state left and entered in one frame
/// stops its tree first and starts it again a frame later. Both run as tasks nobody awaits; their
/// waits end silently when the object is destroyed, and any other failure is logged.
/// </summary>
public class BehaviorStateObject : BaseObject, IFsmState
{
    /// <summary>The tree played while the state is current.</summary>
    public BehaviorTree? behavior;

    /// <summary>Optional: a tree started when the state is left.</summary>
    public BehaviorTree? leaveBehavior;

    private bool _disabling;

    // Made once, so waiting for a leave allocates no new delegate at every enter.
    private Func<bool>? _leaveDone;

    public void OnInit()
    {
    }

    public void OnEnter() => EnterAsync().Forget();

    public void OnLeave() => LeaveAsync().Forget();

    public void OnShutDown()
    {
    }

    private async Task EnterAsync()
    {
        if (_disabling)
        {
            await GameTask.WaitUntil(_leaveDone ??= () => !_disabling, DestroyToken);
        }

        behavior?.EnableBehavior();
    }

    private async Task LeaveAsync()
    {
        _disabling = true;
        await GameTask.NextFrame(DestroyToken);
        behavior?.DisableBehavior();
        _disabling = false;
        leaveBehavior?.EnableBehavior();
    }
}
