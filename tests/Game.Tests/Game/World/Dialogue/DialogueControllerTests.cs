/*
 * Checks that a dialogue controller starts its behavior tree when its trigger turns on, leaves a
 * running tree alone and can start it again after a mini-game unlock has stopped it.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.World.Dialogue;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.World.Dialogue;

/// <summary>The controller over a long-running tree, turned on through its trigger.</summary>
public sealed class DialogueControllerTests : IDisposable
{
    private readonly GameHost game = new();

    public DialogueControllerTests() => game.OpenSave();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATurnOnStartsTheTree_ARepeatWhileItRunsDoesNothing_AnyUnlockStopsIt()
    {
        // The log task leaves one "talk" line per start, so counting lines counts starts, and the
        // 100 second wait keeps the tree running through the few frames stepped here.
        var tree = TestTrees.InSequence("dialogue", new Engine.BehaviorTrees.Tasks.Log { text = "talk" }, new Engine.BehaviorTrees.Tasks.Wait { waitTime = 100f });
        var holder = new SceneObject("speaker");
        var controller = holder.AddComponent<DialogueController>()!;
        controller.behaviorTree = tree;
        var trigger = holder.AddComponent<DialogueTrigger>()!;
        trigger.controller = controller;
        game.Host.Step();

        trigger.TurnOn();
        game.Host.Step();
        trigger.TurnOn();
        game.Host.Step();
        Assert.True(tree.IsRunning);
        Assert.Equal(["talk"], TestTrees.Logged(game.Host.Log, "talk"));

        // The id matches nothing configured above, which shows that the stop does not depend on
        // it. The tree has to be stopped as soon as the post returns, without a step.
        Visitor.EventCenter.PostEvent<object>(EventConst.OnMiniGameUnlock, "A1_anything");
        Assert.False(tree.IsRunning);

        trigger.TurnOn();
        game.Host.Step();
        Assert.True(tree.IsRunning);
        Assert.Equal(["talk", "talk"], TestTrees.Logged(game.Host.Log, "talk"));
    }
}
