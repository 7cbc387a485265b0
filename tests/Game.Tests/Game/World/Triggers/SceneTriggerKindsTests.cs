/*
 * Runs scene triggers of several kinds against a game host with an open save and checks what each
 * one does to its target: sounds, object visibility, moves, state machines, behaviour trees and
 * cloud speed. Make builds a trigger with its fields filled before it wakes. A test then usually
 * steps once to let it start, calls TurnOn or raises the game event the trigger listens for, and
 * reads the target, the playing sounds or the logged lines. The audio system sits in a static slot
 * that the constructor refills for each test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Levels;
using Tarn.Game.World.Fsm;
using Tarn.Game.World.Skies;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.World.Triggers;

public sealed class SceneTriggerKindsTests : IDisposable
{
    private readonly GameHost game = new();

    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own host, save and audio system,
    /// and no sound carries over from the one before.
    /// </summary>
    public SceneTriggerKindsTests()
    {
        game.OpenSave();
        Visitor.Audio = new AudioSystem();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Adds the component to an inactive object and activates it only after setUp has run, so code
    /// that runs on waking or enabling already sees the test's values. Without setUp the component
    /// keeps its defaults.
    /// </summary>
    private static T Make<T>(string name, Action<T>? setUp = null)
        where T : Component
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        var component = holder.AddComponent<T>()!;
        setUp?.Invoke(component);
        holder.SetActive(true);
        return component;
    }

    [Fact]
    public void ADelayedSoundWhoseObjectIsDestroyedFirstNeverPlays()
    {
        var sound = Make<PlaySoundTrigger>("Chime", t =>
        {
            t.audioId = "chime";
            t.delay = 1f;
        });
        game.Host.Step();
        sound.TurnOn();
        // The object goes halfway through the 1 s delay. The second wait ends at 1.5 s, well past
        // the moment when the sound was due.
        game.Host.StepSeconds(0.5f);
        EngineObject.Destroy(sound.sceneObject);
        game.Host.StepSeconds(1f);

        Assert.Empty(PlayingSounds.Names());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALoopingSoundFadesOverItsFadeTimeWhenItsSceneUnloads_AndOnlyTheKeptTrackIsStopped()
    {
        var sound = Make<PlaySoundTrigger>("Hum", t =>
        {
            t.audioId = "doorOpen";
            t.loop = true;
        });
        game.Host.Step();
        sound.TurnOn();
        // Turning on twice without a turn-off starts two tracks, and the trigger keeps hold of the
        // later one only.
        sound.TurnOn();
        var tracks = Visitor.Audio!.Sound.AudioPool.ActiveObjects.ToList();
        Assert.Equal(2, tracks.Count);
        var kept = tracks[1].AudioSource!;
        var volume = kept.volume;

        SceneManager.LoadScene("Empty");
        game.Host.StepSeconds(0.1f);
        Assert.True(kept.isPlaying);
        // At 0.1 s the volume must have dropped by at least a tenth without reaching silence,
        // which tells a fade from an abrupt stop. By 0.25 s the track has ended.
        Assert.InRange(kept.volume, 0.01f, volume * 0.9f);
        game.Host.StepSeconds(0.15f);

        Assert.False(kept.isPlaying);
        // The first track is no longer held by the trigger, so unloading the scene leaves it
        // playing.
        Assert.True(tracks[0].IsPlaying);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASoundOnStartPlaysAtOnce_AndAnIdWithoutARecordIsReportedAndKeepsNoTrack()
    {
        Make<PlaySoundTrigger>("Welcome", t =>
        {
            t.audioId = "chime";
            t.autoPlayOnStart = true;
        });
        var unknown = Make<PlaySoundTrigger>("Unknown", t =>
        {
            t.audioId = "nowhere";
            t.stopWhenDisable = true;
        });
        game.Host.Step();
        Assert.Equal(["chime"], PlayingSounds.Names());

        unknown.TurnOn();
        // The trigger is set to stop its sound on disabling but never got a track, so this must
        // pass without a second error about the id.
        unknown.enabled = false;
        Assert.Single(game.Errors, line => line.Contains("nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstEntryIntoALevelTurnsTheListOn_LaterEntriesDoNot()
    {
        var target = new SceneObject("Hidden");
        var show = Make<ActiveTrigger>("Show", t => t.target = target);
        target.SetActive(false);
        // The leading null checks that an empty slot in the list is skipped and the next trigger
        // still turns on.
        Make<FirstTimeEnterLevelTrigger>("First entry", t => t.triggers = [null, show]);

        LevelMapManager.Instance.EnterLevel("Level_A1");
        Assert.True(target.activeSelf);
        // Turning the trigger off hides the target again, so a second turn-on by the repeated
        // entry would show.
        show.TurnOff();
        LevelMapManager.Instance.EnterLevel("Level_A1");

        Assert.False(target.activeSelf);
    }

    [Fact]
    public void AnUnlockTriggerHearsItsPuzzleOnlyWhileEnabled()
    {
        var tree = TestTrees.Logging("unlocked");
        var behaviour = Make<BehaviorTrigger>("Behaviour", t => t.trees = [tree]);
        var listener = Make<MiniGameUnlockTrigger>("Listener", t =>
        {
            t.miniGameID = "A1_passwordMachine";
            t.triggers = behaviour;
        });
        // A listener without a puzzle id is reported in a single error line, and the unlocks below
        // must not turn it on.
        var nameless = Make<MiniGameUnlockTrigger>("Nameless");
        game.Host.Step();
        Assert.Single(game.Errors, line => line.StartsWith("请设置正确的 MiniGameID", StringComparison.Ordinal));

        listener.sceneObject.SetActive(false);
        // This unlock comes while the listener is inactive, so it is missed and not made up for
        // when the listener is enabled again.
        Visitor.MiniGame.Unlock("A1_passwordMachine");
        game.Host.Step();
        Assert.Empty(TestTrees.Logged(game.Host.Log));

        listener.sceneObject.SetActive(true);
        // The other puzzle's unlock must be ignored: the log holds a single "unlocked", which
        // comes from the matching id on the next line.
        Visitor.MiniGame.Unlock("A1_flower");
        Visitor.MiniGame.Unlock("A1_passwordMachine");
        game.Host.Step();
        Assert.Equal(["unlocked"], TestTrees.Logged(game.Host.Log));
        Assert.False(nameless.IsTurnOn);
    }

    [Fact]
    public void ASwitchTurnedOnThreeTimesLeavesItsTargetOpposite_AndAMoveRunsOnceUntilTurnedOff()
    {
        var door = new SceneObject("Door");
        var toggle = Make<ActiveSwitchTrigger>("Toggle", t => t.target = door);
        var hidden = new SceneObject("Hidden at start");
        var hider = Make<ActiveSwitchTrigger>("Hider", t =>
        {
            t.target = hidden;
            t.hideOnStart = true;
        });
        var box = new SceneObject("Box");
        var move = Make<MovePosTrigger>("Move", t =>
        {
            t.target = box;
            t.toPosition = new Vector3(3f, 0f, 0f);
            t.duration = 0.5f;
        });
        game.Host.Step();
        Assert.False(hider.IsActive);

        // An odd number of turns is needed to tell switching from setting: the door goes off, on
        // and off again.
        for (var i = 0; i < 3; i++)
        {
            toggle.TurnOn();
        }

        move.TurnOn();
        game.Host.StepSeconds(0.6f);
        // Putting the box back makes a second move visible. The move trigger is still on, so the
        // next TurnOn is refused and the box stays at zero until a TurnOff comes first.
        box.transform.position = Vector3.Zero;
        move.TurnOn();
        game.Host.StepSeconds(0.6f);
        Assert.False(door.activeSelf);
        Assert.Equal(Vector3.Zero, box.transform.position);

        move.TurnOff();
        move.TurnOn();
        game.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.transform.position);
    }

    [Fact]
    public void StateTriggersChangeTheirMachines_AndTheDialogueKindLeavesTheCurrentStateAlone()
    {
        var idle = new SceneObject("Idle").AddComponent<BehaviorStateObject>()!;
        var talk = new SceneObject("Talk").AddComponent<BehaviorStateObject>()!;
        idle.behavior = TestTrees.Logging("idle");
        talk.behavior = TestTrees.Logging("talk");
        // States are addressed by the names of their objects, hence "Talk" and "Idle" in the
        // triggers below.
        var machine = Make<BehaviorFsmObject>("Bird", m => m.allState = [idle, talk]);
        var toTalk = Make<ChangeBehaviorStateTrigger>("To talk", t =>
        {
            t.fsm = machine;
            t.targetStateName = "Talk";
        });
        var stayIdle = Make<DialogueStateTrigger>("Stay idle", t =>
        {
            t.fsm = machine;
            t.stateName = "Idle";
        });
        var waiting = TestTrees.Waiting("waiting");
        waiting.EnableBehavior();
        var stop = Make<DisableBehaviorTrigger>("Stop", t => t.trees = [null, waiting]);
        game.Host.Step();

        // The machine is already in Idle, so this must not enter it again; the log would otherwise
        // show "idle" twice.
        stayIdle.TurnOn();
        game.Host.StepFrames(2);
        toTalk.TurnOn();
        game.Host.StepFrames(2);
        Assert.Equal("Talk", machine.CurrentName);
        Assert.Equal(["idle", "talk"], TestTrees.Logged(game.Host.Log));

        Assert.True(waiting.IsRunning);
        stop.TurnOn();
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void TheCloudSpeedChangesAtEveryTurnOnUntilTurnOnsAreRefused()
    {
        var sky = Make<Sky>("Sky");
        var faster = Make<ChangeCloudSpeedTrigger>("Faster", t =>
        {
            t.sky = sky;
            t.speed = 2f;
        });
        game.Host.Step();
        faster.TurnOn();
        // The speed is set back by hand so that the second TurnOn has something to change,
        // although no TurnOff came between.
        sky.cloudMoveSpeed = 0.3f;
        faster.TurnOn();
        Assert.Equal(2f, sky.cloudMoveSpeed);

        sky.cloudMoveSpeed = 0.3f;
        faster.TurnOnAllowed = false;
        faster.TurnOn();
        Assert.Equal(0.3f, sky.cloudMoveSpeed);
    }
}
