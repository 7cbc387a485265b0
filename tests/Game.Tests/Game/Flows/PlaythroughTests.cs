/*
 * Plays the shipped content from start-up as a player would, by tapping objects at their screen
 * points. The first test follows the main path through the teaching level, menu and first level,
 * back to the menu and on through the doorway; the second watches the bird and the clock hint.
 * Steps build on each other, since the door, the saved counts and the dialogue lines depend on
 * what was tapped before. The small helpers at the end look objects up again on each call, as
 * scene changes replace them.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.Nodes.Birds;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.UI.Toasts;
using Tarn.Game.UI.Views;
using Tarn.Game.World.Birds;
using Tarn.Game.World.Lights;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.Flows;

/// <summary>The shipped content played from start-up through pointer input at the objects' screen points.</summary>
public sealed class PlaythroughTests : IDisposable
{
    private const string Talker = "Mr_Quorrin";

    private readonly BootedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FromBootThroughTheTeachingLevelAndTheMenuIntoTheFirstLevel_BackToTheMenu_AndOnThroughItsDoorway()
    {
        var entries = new List<bool>();
        // Added before the first level is entered, so the list records each entry from the start.
        Visitor.EventCenter.AddListener<EnterLevelArgs>(EventConst.EnterLevel, args => entries.Add(args.isFirstEnter));

        game.WaitForScene("Level_Teach", TeachView.Instance);

        game.TapObject("Sign");
        game.WaitForScene("MenuScene", MenuView.Instance);
        // The button may be missing or inactive; both mean that there is no game to continue.
        Assert.False(BootedGame.Find("continueBtn")?.activeInHierarchy ?? false);

        // With no saved game the start button asks nothing and leads straight to the title card,
        // which moves on to the main game by itself.
        game.TapPart("startBtn");
        game.WaitForScene("Empty", StartTitleView.Instance);
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.Equal(5.4f, Visitor.SceneCamera!.orthographicSize, 3);

        TalkToTheSpeaker(["dialogue_1", "dialogue_2"]);

        Assert.Null(BootedGame.Find("Glow"));
        game.TapObject("Lamp");
        Assert.NotNull(BootedGame.Find("Glow"));
        Assert.True(ChimePlayed());
        // The doorway and the piece must be absent here, so that finding them after the key is
        // used shows that the opened door brought them.
        Assert.Null(BootedGame.Find("Doorway"));
        Assert.Null(BootedGame.Find("PuzzlePiece"));

        OpenTheDoorWithTheKey();
        Assert.Contains("\"A2\":2", game.SavedText("Doors_Savedata"));
        Assert.Contains("doorOpen", PlayingSounds.Names());
        Assert.NotNull(BootedGame.Find("Doorway"));
        Assert.NotNull(BootedGame.Find("PuzzlePiece"));
        Assert.Equal("open", MachineAnimation());
        Assert.Equal(1, MachinePlays());
        Assert.True(WindowPulse().IsRunning);
        // The pulse ends within 1.2 seconds. Two readings 0.1 seconds apart still differ
        // afterwards, so the light keeps changing without it.
        game.Host.StepSeconds(1.2f);
        Assert.False(WindowPulse().IsRunning);
        var blink = WindowLight();
        game.Host.StepSeconds(0.1f);
        Assert.NotEqual(blink, WindowLight());
        Assert.True(AchievementPopWindow.Instance.IsOpen);
        Assert.Equal(Text("Achievement_1_Title"), AchievementPopWindow.Instance.ShownText());
        // This line appears without a tap on the speaker; the next tap gives dialogue_3.
        Assert.Equal(Text("dialogue_4"), DialogueWindow.Instance.NewestLine(Talker));
        game.Host.StepSeconds(3.1f);
        Assert.False(AchievementPopWindow.Instance.IsOpen);
        TalkToTheSpeaker(["dialogue_3"]);

        game.TapObject("Notice board");
        Assert.True(BootedGame.Find("Clue panel")?.activeSelf);
        // The tap lands away from the board. The panel is still up 0.2 seconds later and gone
        // after another 0.2, so it closes with a delay.
        game.Host.StepSeconds(0.5f);
        game.Tap(1700, 950);
        game.Host.StepSeconds(0.2f);
        Assert.True(BootedGame.Find("Clue panel")?.activeSelf);
        game.Host.StepSeconds(0.2f);
        Assert.Null(BootedGame.Find("Clue panel"));

        game.TapPart("backBtn");
        game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.True(BootedGame.Find("continueBtn")?.activeInHierarchy);

        game.TapPart("continueBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.IsType<FlowMainGame>(game.Flow);
        Assert.True(BootedGame.Find("Opened")?.activeSelf);
        // On return the door stands open from the save, and neither its sound nor the chime plays
        // again.
        Assert.Null(BootedGame.Find("Closed"));
        Assert.DoesNotContain("doorOpen", PlayingSounds.Names());
        Assert.False(ChimePlayed());
        game.Settle();
        // Checked before the doorway is used: the new game was a first entry and the continued one
        // was not.
        Assert.Equal([true, false], entries);
        Assert.Equal("opened", MachineAnimation());
        game.Host.StepSeconds(3f);
        Assert.Equal("opened", MachineAnimation());
        // The return shows the opened state and raises the saved count from 1 to 2, but brings no
        // second achievement notice.
        Assert.Equal(2, MachinePlays());
        Assert.False(AchievementPopWindow.Instance.IsOpen);

        game.TapObject("Doorway");
        game.WaitForScene("Level_A3", MainView.Instance);
        // Bubbles do not follow the player into the next level.
        Assert.Equal(0, DialogueWindow.Instance.BubbleCount());
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void InTheFirstLevelTheBirdHopsOnItsFence_FliesOutWhenTapped_ComesHomeAndTakesTapsAgain_AndTheClockHintShowsOnce()
    {
        game.WaitForScene("Level_Teach", TeachView.Instance);
        game.TapObject("Sign");
        game.WaitForScene("MenuScene", MenuView.Instance);
        game.TapPart("startBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        var bird = BootedGame.Find("Bird")!.GetComponent<LittleBird>()!;
        var entity = bird.BirdEntity!.transform;
        var home = bird.OriginPosition;

        // For 1200 frames the hops stay within one move offset to either side of home, and the
        // height must not change at all.
        for (var frame = 0; frame < 1200; frame++)
        {
            game.Host.Step();
            Assert.InRange(entity.position.X, home.X - BirdMoveOnce.MoveOffsetX, home.X + BirdMoveOnce.MoveOffsetX);
            Assert.Equal(home.Y, entity.position.Y);
        }

        for (var flight = 0; flight < 2; flight++)
        {
            game.TapObject("Bird");
            game.Host.Step();
            Assert.False(bird.CanFly);
            // The side is read after the tap, because the way the bird faces decides which anchor
            // it flies to.
            var anchor = BootedGame.Find(bird.IsFaceRight ? "FlyOutRight" : "FlyOutLeft")!.transform.position;
            game.WaitUntil(() => entity.position == anchor, "The flight to the anchor");
            // Position alone is not enough: the bird must also accept taps and be idle again, or
            // the next round's tap could come too early.
            game.WaitUntil(() => entity.position == home && bird.CanFly && bird.fsmObject!.CurrentName == "Idle", "The flight home");
        }

        Visitor.EventCenter.PostEvent(EventConst.ClockTimeNotify, new ClockTime(4, 25, 40));
        var hint = BootedGame.Find("ClockHint")!;
        Assert.True(hint.activeSelf);
        game.Host.StepSeconds(1.1f);
        Assert.Contains("chime", PlayingSounds.Names());
        game.WaitUntil(() => !hint.activeSelf, "The clock hint's fade-out");
        // The same time is sent again after the hint has faded, and it must stay hidden.
        Visitor.EventCenter.PostEvent(EventConst.ClockTimeNotify, new ClockTime(4, 25, 40));
        Assert.False(hint.activeSelf);
        Assert.Empty(game.Host.Log.Errors);
    }

    private static string Text(string key) => Visitor.Localization.GetLocalization(key) ?? key;

    private static float WindowLight() => BootedGame.Find("WindowLight")!.GetComponent<Light2D>()!.intensity;

    private static LightIntensityEffect WindowPulse() => BootedGame.Find("WindowLight")!.GetComponent<LightIntensityEffect>()!;

    /// <summary>Taps the speaker once per line, checking each line's bubble; the dialogue is over with its last line.</summary>
    private void TalkToTheSpeaker(string[] keys)
    {
        var tree = BootedGame.Find("Speaker")!.GetComponent<Engine.BehaviorTrees.BehaviorTree>()!;
        foreach (var key in keys)
        {
            game.TapObject("Speaker");
            game.Host.StepSeconds(0.1f);
            Assert.Equal(Text(key), DialogueWindow.Instance.NewestLine(Talker));
        }

        // A tree still running after the last key would mean that the dialogue has more lines than
        // the caller listed.
        Assert.False(tree.IsRunning);
    }

    /// <summary>Picks the key up, holds it from the backpack strip and uses it on the machine's slot.</summary>
    private void OpenTheDoorWithTheKey()
    {
        game.TapObject("Key");
        game.Host.StepSeconds(1f);
        // The icon exists in the strip only once the key has been picked up, so a failed pick
        // stops here with a clear message.
        var icon = BootedGame.Find("PropArea")?.transform.Find("key") ?? throw new InvalidOperationException("The key is not in the backpack strip.");
        // The strip is drawn by the UI camera, so its point is worked out with that camera and not
        // the scene's. Tapping the icon puts the key in hand, which has to happen before the slot
        // is tapped.
        var point = Visitor.UICamera!.WorldToScreenPoint(icon.position);
        game.Tap(point.X, point.Y);
        game.Host.Step();
        game.TapObject("Slot");
        game.Host.Step();
    }

    private static bool ChimePlayed() => BootedGame.Find("Chime")!.GetComponent<PlaySoundTrigger>()!.HasTurnOn;

    private static string? MachineAnimation() =>
        BootedGame.Find("Machine")!.GetComponent<SceneSkeleton>()!.AnimationState?.GetCurrent(0)?.Animation.Name;

    /// <summary>The plays of the machine's opening counted in the save file.</summary>
    private int MachinePlays() =>
        game.SavedText("Anim_Savedata") is { } text ? JsonUtil.FromJson<Dictionary<string, int>>(text)!.GetValueOrDefault("A1_passwordMachine_unlock") : 0;
}
