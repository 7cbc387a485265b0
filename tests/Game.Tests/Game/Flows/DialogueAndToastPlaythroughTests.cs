/*
 * Plays two parts of the first level from a prepared save: talking to the speaker and finding the
 * puzzle piece. Each test enters the level through the menu's continue button, then taps objects
 * and steps the host by set times to look at the windows between steps. The game field is filled
 * by that entry, so nothing may use it earlier.
 */
using System.Numerics;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.UI.Toasts;
using Tarn.Game.UI.Views;
using PreparedSave = Game.Tests.MiniGames.PreparedSave;

namespace Game.Tests.Game.Flows;

/// <summary>The speaker's bubbles and the piece-found toast of the first level, played through pointer input on the shipped content.</summary>
public sealed class DialogueAndToastPlaythroughTests : IDisposable
{
    private const string Talker = "Mr_Quorrin";

    private BootedGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void TappingTheSpeakerShowsLineOneBesideHisHead_AndTappingAgainShowsLineTwoAsLineOneRises()
    {
        EnterFirstLevel(new PreparedSave("Level_A1"));
        var head = HeadOnScreen();

        game!.TapObject("Speaker");
        game.Host.StepSeconds(0.1f);
        var group = DialogueWindow.Instance.Groups[Talker];
        // Index 0 holds the newest bubble. The same object is found at index 1 once the second
        // line has been added.
        var first = group.Dialogues[0];
        Assert.Equal(Text("dialogue_1"), first.Text);
        Assert.Equal(DialogueLogic.ETalkerDirection.LeftBottom, first.Direction);
        Assert.Equal(head.X, first.RectTransform!.anchoredPosition.X, 0.5f);
        Assert.Equal(head.Y, first.RectTransform.anchoredPosition.Y, 0.5f);

        game.TapObject("Speaker");
        game.Host.StepSeconds(0.1f);
        Assert.Equal(2, group.DialogueCount);
        Assert.Equal(Text("dialogue_2"), DialogueWindow.Instance.NewestLine(Talker));
        Assert.Same(first, group.Dialogues[1]);
        Assert.True(first.RectTransform.anchoredPosition.Y > head.Y + 10f, "Line 1 did not rise.");
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void WithTheMachineSolvedThePieceFoundSlidesInOneSecondAfterTheTap_AndLeavesAfterThree()
    {
        // The save has the machine solved and door A2 open, so the piece can be tapped without
        // playing the puzzle.
        EnterFirstLevel(new PreparedSave("Level_A1", ["A1_passwordMachine"], []) { OpenDoors = ["A2"] });

        // The toast's template is read off the main thread the first time; loaded now, the notice starts when the piece is recorded.
        game!.WaitUntil(() => PuzzlePopWindow.Instance.IsPrefabComplete, "The piece-found toast's template");

        game.TapObject("PuzzlePiece");
        // The notice waits about 1 second: at 0.9 it is still closed, and at 1.1 plus the slide
        // time it rests at its shown position.
        game.Host.StepSeconds(0.9f);
        Assert.False(PuzzlePopWindow.Instance.IsOpen);
        game.Host.StepSeconds(0.2f + BasePopWindow<string>.SlideTime);
        Assert.Equal("1/12", PuzzlePopWindow.Instance.ShownText());
        Assert.Equal(PuzzlePopWindow.Instance.ShowPos, PuzzlePopWindow.Instance.Bar!.Rect!.anchoredPosition);

        // After the hold time the bar is about 0.1 seconds into its slide out, so it still counts
        // as open. One more slide time closes it.
        game.Host.StepSeconds(BasePopWindow<string>.HoldTime);
        Assert.True(PuzzlePopWindow.Instance.IsOpen);
        game.Host.StepSeconds(BasePopWindow<string>.SlideTime);
        Assert.False(PuzzlePopWindow.Instance.IsOpen);
        Assert.Empty(game.Host.Log.Errors);
    }

    private static string Text(string key) => Visitor.Localization.GetLocalization(key) ?? key;

    /// <summary>The speaker's head on the 1920 x 1080 screen, where his bubbles open.</summary>
    private static Vector2 HeadOnScreen()
    {
        var head = BootedGame.Find("Speaker")!.transform.Find("Head")!;
        var point = Visitor.SceneCamera!.WorldToScreenPoint(head.position);
        return new Vector2(point.X, point.Y);
    }

    private void EnterFirstLevel(PreparedSave save)
    {
        // The save is handed over as a callback, so it is written into the game's data folder as
        // part of the start-up.
        game = new BootedGame(save.WriteTo);
        game.WaitForTutorial();
        // The menu flow is entered directly, without tapping the teaching level's sign.
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene("MenuScene", MenuView.Instance);
        game.TapPart("continueBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
    }
}
