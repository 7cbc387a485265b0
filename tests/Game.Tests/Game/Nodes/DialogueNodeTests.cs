/*
 * Checks how the dialogue nodes show lines, answer taps and clean up, using the shipped dialogue
 * table and the fixture skeleton. Lines are read from the current dialogue, and a null result
 * means that the node is still running. The tap tests look at the speaker's OnClickEvent as well:
 * it is set while a node listens and must be null once the node has succeeded or its tree has been
 * stopped. A handler left behind would react to taps meant for a later dialogue.
 */
using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.Nodes.Anims;
using Tarn.Game.Nodes.Dialogue;

namespace Game.Tests.Game.Nodes;

/// <summary>The dialogue nodes over the shipped dialogue table.</summary>
public sealed class DialogueNodeTests : IDisposable
{
    private readonly NodeStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A null status stands for a node that is still running: with three lines and nothing to move
    /// it on, it stays on the first.
    /// </summary>
    public static TheoryData<string[], RunStatus?> Lines => new()
    {
        { ["1"], RunStatus.Success },
        { ["1", "2", "3"], null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void OneLineSucceedsOnTheFirstTick_SeveralWithoutTapsOrAdvanceKeepRunning(string[] ids, RunStatus? result)
    {
        var run = stage.Run(new Dialogue { dialogues = ids, talker = "Mr_Quorrin", displayAnchor = NodeStage.Anchor() });

        stage.Step();
        stage.StepSeconds(3f);

        Assert.Equal(result, run.Result);
        Assert.Equal("1", Visitor.Dialogue.Current.dialogueVo?.id);
    }

    [Fact]
    public void TapsShowTheNextLines_ThenTheNodeSucceeds_AndItsTapHandlerIsGone()
    {
        var speaker = NodeStage.Clickable();
        var run = stage.Run(new Dialogue { clickable = speaker, dialogues = ["1", "2"], talker = "Mr_Quorrin", displayAnchor = NodeStage.Anchor() });
        stage.Step();
        Assert.NotNull(speaker.OnClickEvent);

        // One tap is enough for two lines: it shows the second, and since that is the last one the
        // node succeeds on the next tick without another tap.
        NodeStage.Click(speaker);
        stage.Step();

        Assert.Equal("2", Visitor.Dialogue.Current.dialogueVo?.id);
        Assert.Equal(RunStatus.Success, run.Result);
        Assert.Null(speaker.OnClickEvent);
    }

    public static TheoryData<string> StoppedKinds => new() { "Dialogue", "MultipleDialogue", "SingleDialogue" };

    [Theory]
    [MemberData(nameof(StoppedKinds))]
    public void AStoppedTreeTakesTheTapHandlerAway(string kind)
    {
        var speaker = NodeStage.Clickable();
        var anchor = NodeStage.Anchor();
        // The two nodes that take several lines get two each, so they are still waiting for a tap
        // when the tree is stopped.
        BaseTask node = kind switch
        {
            "Dialogue" => new Dialogue { clickable = speaker, dialogues = ["1", "2"], displayAnchor = anchor },
            "MultipleDialogue" => new MultipleDialogue
            {
                clickable = speaker,
                param = [new MultipleDialogue.SingleDialogueParam { dialogue = "1", talker = "A", displayAnchor = anchor }, new MultipleDialogue.SingleDialogueParam { dialogue = "2", talker = "B", displayAnchor = anchor }],
            },
            _ => new SingleDialogue { clickable = speaker, dialogueID = "1", displayAnchor = anchor },
        };
        var run = stage.Run(node);
        stage.Step();
        Assert.NotNull(speaker.OnClickEvent);

        // Stops the tree in mid-run, so the handler has to be removed by the node's cleanup and
        // not by its normal end.
        run.Tree.DisableBehavior();

        Assert.Null(speaker.OnClickEvent);
    }

    [Fact]
    public void SingleDialogueWithAFailTimerFailsItsDelayAfterTheLineAppeared()
    {
        // No clickable is given, so only the timer can end the node. With a delay of 2 seconds it
        // still runs after 1.9 and has failed after 2.1.
        var run = stage.Run(new SingleDialogue { dialogueID = "1", displayAnchor = NodeStage.Anchor(), failInSeconds = true, failDelay = 2f });
        stage.Step();
        Assert.Equal("1", Visitor.Dialogue.Current.dialogueVo?.id);

        stage.StepSeconds(1.9f);
        Assert.Null(run.Result);
        stage.StepSeconds(0.2f);
        Assert.Equal(RunStatus.Failure, run.Result);
    }

    [Fact]
    public void DrivenByTheTalkEvent_ATapBeforeItShowsTheLineAtOnceAndSucceeds_AndTheEventHandlerGoes()
    {
        var skeleton = NodeStage.Skeleton();
        var speaker = NodeStage.Clickable();
        var run = stage.Run(new SingleDialogue
        {
            dialogueID = "2", clickable = speaker, displayAnchor = NodeStage.Anchor(), skAnim = skeleton,
            driveByFrameKey = true, animName = "walk", defaultAnimName = "jump",
        });
        stage.Step();
        // In this mode the node does not show its line on the first tick, so the line seen after
        // the tap was brought up by the tap.
        Assert.Null(Visitor.Dialogue.Current.dialogueVo);

        NodeStage.Click(speaker);
        // Checked before the next step: the line appears within the click itself, while the
        // success needs another tick.
        Assert.Equal("2", Visitor.Dialogue.Current.dialogueVo?.id);
        stage.Step();

        Assert.Equal(RunStatus.Success, run.Result);
        Assert.Null(speaker.OnClickEvent);
    }

    [Fact]
    public void UntilMarrowEventWaitsForItsEvent_AndLetsGoOfTheSkeletonWhenStopped()
    {
        var skeleton = NodeStage.Skeleton();
        var waiting = stage.Run(new UntilMarrowEvent { skAnim = skeleton, eventName = "step" });
        stage.Step();
        skeleton.AnimationState!.SetAnimation(0, "walk", false);
        // The fixture's "walk" raises "step" at 0.5 seconds. At 0.3 the node must still wait, and
        // at 0.7 the event has passed.
        stage.StepSeconds(0.3f);
        Assert.Null(waiting.Result);
        stage.StepSeconds(0.4f);
        Assert.Equal(RunStatus.Success, waiting.Result);

        var stopped = new UntilMarrowEvent { skAnim = skeleton, eventName = "never" };
        var run = stage.Run(stopped);
        stage.Step();
        run.Tree.DisableBehavior();
        // Code outside the class cannot read an event's subscribers, so the private field behind
        // it is read by reflection; renaming the event would break this lookup. Null means that no
        // handler is left, which covers the node that succeeded earlier too, as both used this
        // skeleton.
        var handlers = typeof(AnimationState).GetField("Event", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(skeleton.AnimationState) as Delegate;
        Assert.Null(handlers);
    }
}
