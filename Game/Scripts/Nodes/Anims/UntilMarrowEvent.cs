using Engine;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Anims;

/// <summary>
/// Running until the skeleton fires an animation event of the given name, heard on its animation
/// state from the start (subscribed once) to the end, also when the tree stops the node.
/// </summary>
public sealed class UntilMarrowEvent : BaseBDAction
{
    public SceneSkeleton? skAnim;
    public string eventName = "";

    private readonly Action<TrackEntry, SkeletonEvent> _onEvent;
    private AnimationState? _listening;

    public UntilMarrowEvent() => _onEvent = OnEvent;

    protected override void OnActionStart()
    {
        if (skAnim?.AnimationState is not { } state)
        {
            Status = NodeChecks.Missing(this, nameof(skAnim));
            return;
        }

        state.Event -= _onEvent;
        state.Event += _onEvent;
        _listening = state;
    }

    protected override void OnActionEnd()
    {
        if (_listening is not null)
        {
            _listening.Event -= _onEvent;
            _listening = null;
        }
    }

    protected override string OnCheckNodeComment() => eventName ?? string.Empty;

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Data.Name == eventName)
        {
            TaskSuccess();
        }
    }
}
