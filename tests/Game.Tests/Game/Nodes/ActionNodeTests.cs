/*
 * Runs action nodes in small trees and checks both the status they end with and the work that
 * outlives them, such as counters in the save, delayed sounds and light blinks. NodeStage.Run only
 * starts a tree; its first tick comes with the next step, so a result is read after stepping, and
 * null means that the tree is still running. The social singleton is reset and initialised before
 * each test and reset again in Dispose, so that unlocks do not carry over between tests.
 */
using Engine;
using Engine.BehaviorTrees;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Events;
using Tarn.Game.Nodes.Achievements;
using Tarn.Game.Nodes.Anims;
using Tarn.Game.Nodes.Audio;
using Tarn.Game.Nodes.Counters;
using Tarn.Game.Nodes.Dialogue;
using Tarn.Game.Nodes.Flows;
using Tarn.Game.Nodes.Fsm;
using Tarn.Game.Nodes.Lights;
using Tarn.Game.Nodes.MiniGames;
using Tarn.Game.Nodes.Scene;

namespace Game.Tests.Game.Nodes;

/// <summary>The action nodes' answers and the work they leave running, on the host's game clock.</summary>
public sealed class ActionNodeTests : IDisposable
{
    private readonly NodeStage stage = new();

    public ActionNodeTests()
    {
        // The reset comes first so that Init works on a new instance and not on one left by an
        // earlier test class.
        SocialManager.Internal_ResetInstance();
        SocialManager.Instance.Init(new DefaultSocialPlatform(), null);
    }

    public void Dispose()
    {
        SocialManager.Internal_ResetInstance();
        stage.Dispose();
    }

    [Fact]
    public void ASavedCounterRunInThreeLaunchesLeavesThree_AnUnsavedOneLeavesTheStoreAlone()
    {
        // Each launch runs a new Counter, then saves and restarts the game. A total of 3 can
        // therefore only be reached if each run picks up the stored number, going 0, 1, 2, 3.
        for (var launch = 0; launch < 3; launch++)
        {
            var run = stage.Run(new Counter { savedValue = new SharedBool { Value = true }, saveKey = new SharedString { Value = "runs" } });
            stage.Step();
            Assert.Equal(RunStatus.Success, run.Result);
            Visitor.SaveData.Save();
            stage.Game.Restart();
        }

        Assert.Equal(3, Visitor.SaveData.GetData("runs", 0));

        var count = new SharedInt();
        stage.Run(new Counter { count = count, saveKey = new SharedString { Value = "unsaved" } });
        stage.Step();
        Assert.Equal(1, count.Value);
        // The default of -1 tells a key that was never written from one that holds a count.
        Assert.Equal(-1, Visitor.SaveData.GetData("unsaved", -1));
    }

    [Fact]
    public void AnAchievementOrPuzzleUnlockedBeforeFails_AndPostsNothing()
    {
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        Visitor.Social.UnlockAchievement("1");
        Visitor.MiniGame.Unlock("A1_passwordMachine");
        // Drops whatever the unlocks above posted, so the list shows only what the nodes post.
        unlocks.Clear();

        var achievement = stage.Run(new UnlockAchievement { achievementID = "1" });
        var game = stage.Run(new UnlockGame { miniGameID = new SharedString { Value = "A1_passwordMachine" } });
        // An empty id was not unlocked before, yet it has to end in the same failure.
        var empty = stage.Run(new UnlockGame { miniGameID = new SharedString { Value = "" } });
        stage.Step();

        Assert.Equal((RunStatus.Failure, RunStatus.Failure, RunStatus.Failure), (achievement.Result, game.Result, empty.Result));
        Assert.Empty(unlocks);
    }

    [Fact]
    public void ALoopingAnimationSucceedsOnTheFirstTick_AnEmptyTrackKeepsUntilAnimRunning()
    {
        var skeleton = NodeStage.Skeleton();
        var looping = stage.Run(new PlayAnim { skAnim = skeleton, animName = "walk", isLoop = true });
        // The one-shot "jump" lasts 0.5 seconds, so this node is still running after the first
        // tick and has succeeded after the two seconds below.
        var once = stage.Run(new PlayAnim { skAnim = NodeStage.Skeleton(), animName = "jump" });
        // Waits on track 1, while the looping "walk" plays on track 0. With nothing on its track
        // the node has no animation to see ending and keeps running.
        var waiting = stage.Run(new UntilAnim { animation = skeleton, waitAnimName = "walk", track = 1 });
        stage.Step();

        Assert.Equal(RunStatus.Success, looping.Result);
        Assert.Null(once.Result);
        stage.StepSeconds(2f);
        Assert.Equal(RunStatus.Success, once.Result);
        Assert.Null(waiting.Result);
        Assert.Equal("walk", skeleton.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void PlaySoundWithoutAnIdPlaysNothing_AndATreeEndingBeforeTheDelayCancelsIt()
    {
        var empty = stage.Run(new PlaySound());
        // The node succeeds without waiting for its delay, which ends the tree at once. The sound
        // due a second later must then be dropped, and stepping 1.5 seconds goes past that moment.
        var cancelled = stage.Run(new PlaySound { soundId = "propClick", delay = 1f, stopIfTreeCompleted = true });
        stage.Step();
        Assert.Equal((RunStatus.Success, RunStatus.Success), (empty.Result, cancelled.Result));

        stage.StepSeconds(1.5f);

        Assert.Empty(ShippedScreens.PlayingSounds());
    }

    [Fact]
    public void ADestroyedOwnerFadesOutAndStopsTheTrack()
    {
        var sound = new PlaySound { soundId = "BGM_test", loop = true };
        // PlaySound itself finishes early; the long Wait keeps the tree running, so the owner is
        // destroyed while the tree is still active.
        var run = stage.Run(sound, new Engine.BehaviorTrees.Tasks.Wait { waitTime = 100f });
        stage.Step();
        stage.Step();
        Assert.Contains("BGM_test", ShippedScreens.PlayingSounds());

        EngineObject.Destroy(run.Tree.sceneObject);
        // Half a second leaves room for the fade, after which the sound must be gone and the node
        // must have let go of its track.
        stage.StepSeconds(0.5f);

        Assert.Empty(ShippedScreens.PlayingSounds());
        Assert.Null(sound.Track);
    }

    [Fact]
    public void BlinksWithTheDefaultsEndAboutPointEightSecondsAfterTheDelay()
    {
        var light = new SceneObject("light").AddComponent<Light2D>()!;
        // With a 0.5 second delay and about 0.8 seconds of blinking the node ends near 1.3
        // seconds. The checks sit on both sides of that: still running at about 1.2, finished at
        // about 1.4.
        var run = stage.Run(new LightShining2D { light2D = light, doNotWait = false, delay = 0.5f, begin = 0.2f, end = 1f });
        stage.Step();

        stage.StepSeconds(1.2f);
        Assert.Null(run.Result);
        stage.StepSeconds(0.2f);
        Assert.Equal(RunStatus.Success, run.Result);
        Assert.Equal(1f, light.intensity, 3);
    }

    [Fact]
    public void ADestroyedOwnerKillsTheBlinks()
    {
        var light = new SceneObject("light").AddComponent<Light2D>()!;
        var blinking = new LightShining2D { light2D = light, begin = 0f, end = 1f };
        // The blinks do not hold up their node here, so the Wait is what keeps the tree alive
        // until its object is destroyed.
        var run = stage.Run(blinking, new Engine.BehaviorTrees.Tasks.Wait { waitTime = 100f });
        stage.StepSeconds(0.1f);
        Assert.True(blinking.Blinks!.IsActive);

        EngineObject.Destroy(run.Tree.sceneObject);
        stage.Step();

        Assert.False(blinking.Blinks.IsActive);
        // Read after the kill, at whatever brightness the blink had reached. A tween that was
        // still alive would change it during the next second.
        var dimmed = light.intensity;
        stage.StepSeconds(1f);
        Assert.Equal(dimmed, light.intensity);
    }

    [Fact]
    public void AFlowNameOutsideTheGamesSixFailsWithAnError()
    {
        // The name belongs to a real type, so this also shows that a name which resolves to some
        // type is not enough to be accepted as a flow.
        var run = stage.Run(new ChangeFlow { target = "System.Object" });
        stage.Step();

        Assert.Equal(RunStatus.Failure, run.Result);
        Assert.Contains(stage.Errors, e => e.Contains(ChangeFlow.UnknownFlowError + "System.Object", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pairs a node type with the field its error must name. The type name doubles as the key of
    /// the switch in the test and as the prefix of the expected message, so a new row needs its own
    /// arm there, or it falls through to Dialogue.
    /// </summary>
    public static TheoryData<string, string> EmptyReferences => new()
    {
        { nameof(HideGameObject), "target" },
        { nameof(MiniGameEntry), "miniGameRoot" },
        { nameof(FsmChangeState), "fsmObject" },
        { nameof(EnableTree), "tree" },
        { nameof(ClearTrack), "skAnim" },
        { nameof(StopLightEffect2D), "effect" },
        { nameof(LightOff2D), "light2D" },
        { nameof(Dialogue), "displayAnchor" },
    };

    [Theory]
    [MemberData(nameof(EmptyReferences))]
    public void ANodeWhoseTreeLeftAReferenceEmptyFailsWithOneErrorNamingIt(string kind, string field)
    {
        // Only the reference under test is left empty. LightOff2D gets a duration and Dialogue
        // gets a line, so that the missing reference is what they report.
        BaseTask node = kind switch
        {
            nameof(HideGameObject) => new HideGameObject(),
            nameof(MiniGameEntry) => new MiniGameEntry(),
            nameof(FsmChangeState) => new FsmChangeState(),
            nameof(EnableTree) => new EnableTree(),
            nameof(ClearTrack) => new ClearTrack(),
            nameof(StopLightEffect2D) => new StopLightEffect2D(),
            nameof(LightOff2D) => new LightOff2D { duration = 1f },
            _ => new Dialogue { dialogues = ["1"] },
        };
        var run = stage.Run(node);
        stage.Step();

        Assert.Equal(RunStatus.Failure, run.Result);
        // Assert.Single also fails when a second error is logged, so the message has to come
        // exactly once.
        Assert.Equal($"{kind}: {field} is not set", Assert.Single(stage.Errors));
    }
}
