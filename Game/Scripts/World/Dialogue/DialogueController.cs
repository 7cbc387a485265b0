using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Events;

namespace Tarn.Game.World.Dialogue;

/// <summary>
/// Starts its dialogue tree on <see cref="Trigger"/> when the tree is not running, and stops it when
/// any puzzle is unlocked ("OnMiniGameUnlock", heard from its start to its destruction), so a story
/// step cuts a conversation short.
/// </summary>
public class DialogueController : BaseObject
{
    public BehaviorTree? behaviorTree;

    private EventHandle<object>? _onUnlock;

    /// <summary>Starts the dialogue unless it is running already; the dialogue trigger calls it.</summary>
    public void Trigger()
    {
        if (behaviorTree is not null && !behaviorTree.IsRunning)
        {
            behaviorTree.EnableBehavior();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock ??= OnMiniGameUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
        }
    }

    private void OnMiniGameUnlock(object value)
    {
        if (behaviorTree is not null && behaviorTree.IsRunning)
        {
            behaviorTree.DisableBehavior();
        }
    }
}
