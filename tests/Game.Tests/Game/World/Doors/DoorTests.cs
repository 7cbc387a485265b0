/*
 * Checks doors that open when their mini-game is unlocked, together with their sprites, triggers,
 * sound and saved state. A test builds a door inactive, steps the host once so that it takes up
 * its starting state, and then unlocks a puzzle or calls the door directly. Restarting the game
 * and building the door anew shows what was really saved. In the saved text and the state checks,
 * 1 means closed, 2 means opened and 0 is the state before the first step.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tarn.Game.Core.Doors;
using Tarn.Game.World.Doors;

namespace Game.Tests.Game.World.Doors;

public sealed class DoorTests : IDisposable
{
    private const string Puzzle = "A1_passwordMachine";
    private readonly GameHost game = new();

    public DoorTests() => Begin();

    public void Dispose() => game.Dispose();

    private void Begin()
    {
        game.OpenSave();
        Visitor.Audio = new AudioSystem();
    }

    /// <summary>
    /// Only saved data is meant to carry over, so a test must build its doors again afterwards. The
    /// new audio system makes the sound checks start from nothing.
    /// </summary>
    private void Restart()
    {
        game.Restart();
        Visitor.Audio = new AudioSystem();
    }

    private sealed record Built(NormalDoor Door, CountingTrigger Trigger)
    {
        /// <summary>
        /// Both sprites are checked, so a door showing both or neither counts as neither opened nor
        /// closed.
        /// </summary>
        public bool ShowsOpened => Door.openedSprite!.sceneObject.activeSelf && !Door.closedSprite!.sceneObject.activeSelf;

        public bool ShowsClosed => !Door.openedSprite!.sceneObject.activeSelf && Door.closedSprite!.sceneObject.activeSelf;
    }

    private static Built NormalDoor(string id = "A2", string puzzle = Puzzle, bool alwaysOpen = false, bool saveAtOnce = true)
    {
        var root = new SceneObject("Door " + id);
        // Kept inactive until the fields are set, so the door does not wake with an empty id or
        // without its sprites.
        root.SetActive(false);
        var door = root.AddComponent<NormalDoor>()!;
        door.DoorID = id;
        door.unlockByMiniGame = puzzle;
        door.alwaysOpen = alwaysOpen;
        door.SaveWhenStateChanged = saveAtOnce;
        door.effectSound = "doorOpen";
        door.closedSprite = Sprite(root, "Closed");
        door.openedSprite = Sprite(root, "Opened");
        var trigger = new SceneObject("Trigger").AddComponent<CountingTrigger>()!;
        // The null entry checks that a gap in the list is skipped and the trigger behind it still
        // runs.
        door.Triggers = [null, trigger];
        root.SetActive(true);
        return new Built(door, trigger);
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name)
    {
        var sprite = new SceneObject(name).AddComponent<SpriteRenderer>()!;
        sprite.transform.SetParent(parent.transform, false);
        return sprite;
    }

    [Fact]
    public void SolvingItsPuzzleOpensTheDoorWithItsTriggersSoundAndSave_AndReEntryShowsItOpenedInSilence()
    {
        var built = NormalDoor();
        game.Host.Step();
        Assert.True(built.ShowsClosed);
        // Starting closed already turns the triggers off once, so the count of offs begins at 1.
        Assert.Equal((0, 1), (built.Trigger.Ons, built.Trigger.Offs));

        Visitor.MiniGame.Unlock("A1_other");
        Assert.True(built.ShowsClosed);

        Visitor.MiniGame.Unlock(Puzzle);
        Assert.True(built.ShowsOpened);
        Assert.Equal(1, built.Trigger.Ons);
        Assert.Equal(["doorOpen"], PlayingSounds.Names());
        Assert.Contains("\"A2\":2", game.SavedText("Doors_Savedata"));

        // Neither a direct call nor a repeated unlock may run the effects again on an opened door:
        // the trigger count and the sound list stay at one.
        built.Door.OpenDoor();
        Visitor.MiniGame.Unlock(Puzzle);
        Assert.Equal(1, built.Trigger.Ons);
        Assert.Single(PlayingSounds.Names());

        Restart();
        var again = NormalDoor();
        game.Host.Step();
        Assert.True(again.ShowsOpened);
        // A door restored as opened turns its triggers on, not off, and plays no sound.
        Assert.Equal((1, 0), (again.Trigger.Ons, again.Trigger.Offs));
        Assert.Empty(PlayingSounds.Names());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADoorThatSavesLaterKeepsItsNewStateInMemoryUntilTheStoreWritesForAnotherReason()
    {
        var built = NormalDoor(saveAtOnce: false);
        game.Host.Step();
        built.Door.OpenDoor();
        // The new state is in the shared store at once, but nothing has reached the saved text
        // yet.
        Assert.True(DoorsSaveData.Instance.Contains("A2"));
        Assert.Null(game.SavedText("Doors_Savedata"));

        built.Door.CloseDoor();
        Assert.True(built.ShowsClosed);
        // An unlock of an unrelated puzzle makes the store write. The text then holds the latest
        // state, 1 for closed, and not the opened state that came before it.
        Visitor.MiniGame.Unlock("A1_other");
        Assert.Contains("\"A2\":1", game.SavedText("Doors_Savedata"));
    }

    [Fact]
    public void AnAlwaysOpenDoorStartsOpenedInSilence_WritesNothing_AndDoesNotListen()
    {
        var built = NormalDoor(alwaysOpen: true);
        Assert.Equal(0, (int)built.Door.doorState);
        game.Host.Step();

        Assert.True(built.ShowsOpened);
        Assert.Equal(1, built.Trigger.Ons);
        Assert.Empty(PlayingSounds.Names());
        // The trigger already ran once at the start, so a count still at 1 shows that the unlock
        // of the door's own puzzle had no effect.
        Visitor.MiniGame.Unlock(Puzzle);
        Assert.Equal(1, built.Trigger.Ons);
        Assert.False(DoorsSaveData.Instance.Contains("A2"));
    }

    [Fact]
    public void ADoorWithoutAnIdIsLoggedAndNeverOpensByItself_WhileTwoDoorsWithOneIdShareTheirState()
    {
        var nameless = NormalDoor(id: "None");
        var first = NormalDoor();
        // Has the same door id as the first but waits for another puzzle. The unlock below opens
        // the first and saves its state under that id, while this one keeps showing closed until a
        // door is built from the saved state.
        var second = NormalDoor(puzzle: "A1_other");
        game.Host.Step();
        Assert.Single(game.Errors, line => line.StartsWith("Door ID Is Invalid !", StringComparison.Ordinal));

        Visitor.MiniGame.Unlock(Puzzle);
        Assert.True(nameless.ShowsClosed);
        Assert.True(first.ShowsOpened);
        Assert.True(second.ShowsClosed);

        Restart();
        var later = NormalDoor(puzzle: "A1_other");
        game.Host.Step();
        Assert.True(later.ShowsOpened);
    }

    [Fact]
    public void ASliderDoorStandsAtItsSavedPlaceAtOnce_AndSlidesForHalfASecondInPlay()
    {
        var closedAt = new Vector3(0f, 0f, 0f);
        var openedAt = new Vector3(2f, 0f, 0f);
        SliderDoor Slider(string id)
        {
            var root = new SceneObject("Slider " + id);
            root.SetActive(false);
            var door = root.AddComponent<SliderDoor>()!;
            door.DoorID = id;
            door.unlockByMiniGame = Puzzle;
            door.sprite = Sprite(root, "Panel");
            door._closedPos = closedAt;
            door._openedPos = openedAt;
            root.SetActive(true);
            return door;
        }

        // Stored before the door is built, because the door reads its state when it starts.
        DoorsSaveData.Instance.SetData("A3_refrigerator", Door.EDoorState.Opened);
        var restored = Slider("A3_refrigerator");
        var sliding = Slider("A4");
        // Moved off both end positions, so the check for the closed place proves that the start
        // puts the panel there.
        sliding.sprite!.transform.localPosition = new Vector3(9f, 9f, 0f);
        game.Host.Step();
        Assert.Equal(openedAt, restored.sprite!.transform.localPosition);
        Assert.Equal(closedAt, sliding.sprite.transform.localPosition);

        Visitor.MiniGame.Unlock(Puzzle);
        // At 0.25 of the 0.5 seconds the panel must be between its ends, so x lies well inside 0
        // to 2. The wide range leaves the easing free. Another 0.3 seconds makes 0.55, past the
        // end of the slide.
        game.Host.StepSeconds(0.25f);
        var halfway = sliding.sprite.transform.localPosition.X;
        Assert.InRange(halfway, 0.1f, 1.9f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(openedAt, sliding.sprite.transform.localPosition);
        Assert.Equal(openedAt, restored.sprite.transform.localPosition);
    }
}
