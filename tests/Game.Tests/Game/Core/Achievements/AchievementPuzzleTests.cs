/*
 * Runs the puzzle manager and the achievement listener against a real save, the shipped
 * achievement table and shipped toast windows. The constructor opens the save, loads the table and
 * prepares the screens, then gives a fresh SocialManager an in-memory platform before the listener
 * is initialised. Tests act through PickUp, SetIndex, posted events or unlocks, and step the host
 * so that sounds and toasts can appear. The singletons are shared by the process, so Dispose
 * resets what was set up.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.UI.Toasts;

namespace Game.Tests.Game.Core.Achievements;

/// <summary>The puzzle pieces, the board's solution and the listener's toasts, over the shipped tables and templates.</summary>
public sealed class AchievementPuzzleTests : IDisposable
{
    /// <summary>
    /// The full life of one toast: sliding in, holding, and sliding out again.
    /// </summary>
    private const float NoticeTime = (2 * BasePopWindow<PopAchievementPuzzleArgs>.SlideTime) + BasePopWindow<PopAchievementPuzzleArgs>.HoldTime;

    private readonly GameHost game = new();
    private readonly ShippedScreens screens;
    private readonly List<string> picked = new();

    public AchievementPuzzleTests()
    {
        game.OpenSave();
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        screens = new ShippedScreens();
        // Reset before Init, so handlers and unlocks left on an earlier instance cannot reach this
        // test; the listener comes after it and so meets the new instance.
        SocialManager.Internal_ResetInstance();
        SocialManager.Instance.Init(new MemorySocialPlatform(), null);
        new AchievementListener().Init();
        Visitor.EventCenter.AddListener<object>(EventConst.PickUpPuzzle, id => picked.Add((string)id));
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, so a call after game.Restart() reaches the
    /// instance of that moment.
    /// </summary>
    private static AchievementPuzzleManager Manager => AchievementPuzzleManager.Instance;

    public void Dispose()
    {
        SocialManager.Internal_ResetInstance();
        screens.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void OnlyAllTwelvePiecesInTheirSlotsSolveTheBoard(int count, bool solved)
    {
        PlaceSolution(count);

        Assert.Equal(solved, Manager.IsAllCorrect());
    }

    /// <summary>
    /// Goes through all 66 pairs of the 12 slots. Each pair is put back before the next, so just
    /// one swap is tested at a time, and the last check proves that the board was restored.
    /// </summary>
    [Fact]
    public void AnySwapOfTwoSlotsUnsolvesTheBoard()
    {
        PlaceSolution(12);
        var solution = AchievementPuzzleManager.CorrectIndex;
        for (var a = 0; a < 12; a++)
        {
            for (var b = a + 1; b < 12; b++)
            {
                Manager.SetIndex(solution[a].ToString(), b);
                Manager.SetIndex(solution[b].ToString(), a);
                Assert.False(Manager.IsAllCorrect(), $"slots {a} and {b} swapped");
                Manager.SetIndex(solution[a].ToString(), a);
                Manager.SetIndex(solution[b].ToString(), b);
            }
        }

        Assert.True(Manager.IsAllCorrect());
    }

    [Fact]
    public void APieceIsSavedPostedAndHeard_ASecondPickOnlyLogs()
    {
        Manager.PickUp(EPuzzlePiece.puzzle_piece_3);
        game.Host.Step();
        Assert.Contains("pickPuzzle", ShippedScreens.PlayingSounds());
        // Silences the first pick's sound, so that an empty list after the second pick means it
        // played none.
        Visitor.Audio!.Sound.StopAll();
        var saved = game.SavedText("Puzzle_Savedata");

        Manager.PickUp("puzzle_piece_3");
        game.Host.Step();

        Assert.Equal(["puzzle_piece_3"], picked);
        Assert.Empty(ShippedScreens.PlayingSounds());
        Assert.Equal(saved, game.SavedText("Puzzle_Savedata"));
        Assert.Equal([AchievementPuzzleManager.AlreadyPickedLine], game.Errors);
        // A piece that is collected but not yet placed has the index -1.
        Assert.Equal(-1, Manager.GetPuzzle("puzzle_piece_3")!.index);
        // The piece is still known after the restart, so it came back from the save.
        game.Restart();
        Assert.True(Manager.ContainsPuzzle(EPuzzlePiece.puzzle_piece_3));
    }

    [Fact]
    public void ThePieceToastCountsThePieceJustFound_AndPiecesFoundTogetherShowOneAfterTheOther()
    {
        Manager.PickUp(EPuzzlePiece.puzzle_piece_1);
        Assert.True(game.Host.StepUntil(() => PuzzlePopWindow.Instance.ShownText() != ""));
        Assert.Equal("1/12", PuzzlePopWindow.Instance.ShownText());
        Assert.True(Visitor.Window!.IsOpened(PuzzlePopWindow.Instance));
        Assert.False(PuzzlePopWindow.Instance.IsModal);

        // Both are found while the first toast is showing, so they must queue. The next toast
        // reads 2/12 although three pieces are held by then, because the count belongs to the
        // moment of the find.
        Manager.PickUp(EPuzzlePiece.puzzle_piece_2);
        Manager.PickUp(EPuzzlePiece.puzzle_piece_3);
        // Stops 0.1 s short of the first toast's end; the 0.2 s that follow cross it, and the
        // later checks stay just past each change.
        game.Host.StepSeconds(NoticeTime - 0.1f);
        Assert.Equal("1/12", PuzzlePopWindow.Instance.ShownText());
        game.Host.StepSeconds(0.2f);
        Assert.Equal("2/12", PuzzlePopWindow.Instance.ShownText());
        game.Host.StepSeconds(NoticeTime);
        Assert.Equal("3/12", PuzzlePopWindow.Instance.ShownText());
        game.Host.StepSeconds(NoticeTime);
        Assert.False(Visitor.Window.IsOpened(PuzzlePopWindow.Instance));
    }

    [Fact]
    public void TheEleventhBubbleUnlocksTheBubbleAchievementOnce_WithItsToast()
    {
        // The language is fixed to English because the toast's text is compared below.
        LocalizationManager.Instance.Init(LanguageId.English, LanguageId.None, LanguageId.English);
        var unlocks = new List<string>();
        SocialManager.Instance.On_AchievementUnlockHandle += unlocks.Add;

        // Ten bubbles are one too few, 11 unlocks, and 12 and 30 must not unlock again. The number
        // is cast to object so that it is posted under that type.
        Visitor.EventCenter.PostEvent(EventConst.ClickBubble, (object)10);
        Assert.Empty(unlocks);
        Visitor.EventCenter.PostEvent(EventConst.ClickBubble, (object)11);
        Visitor.EventCenter.PostEvent(EventConst.ClickBubble, (object)12);
        Visitor.EventCenter.PostEvent(EventConst.ClickBubble, (object)30);

        Assert.Equal([AchievementListener.bubbleAchievementID], unlocks);
        Assert.True(game.Host.StepUntil(() => AchievementPopWindow.Instance.ShownText() != ""));
        Assert.Equal("Bubble Popper", AchievementPopWindow.Instance.ShownText());
    }

    [Fact]
    public void AnUnlockOfAnIdTheTableLacksShowsNoToast()
    {
        // The id is unlocked on the platform side but has no table row to take a text from, so the
        // listener writes a plain log line, not an error, and opens no window.
        SocialManager.Instance.UnlockAchievement("99");
        game.Host.StepFrames(5);

        Assert.False(Visitor.Window!.IsOpened<AchievementPopWindow>());
        Assert.Contains(game.Host.Log.Lines, l => l.Message == AchievementListener.UnknownAchievementLine + "99");
        Assert.Empty(game.Errors);
    }

    /// <summary>Collects the first <paramref name="count"/> pieces of the solution, each put in its slot.</summary>
    private static void PlaceSolution(int count)
    {
        var solution = AchievementPuzzleManager.CorrectIndex;
        for (var slot = 0; slot < count; slot++)
        {
            Manager.PickUp(solution[slot]);
            // A piece is collected first and then given its slot, which is its position in
            // CorrectIndex; PickUp takes the enum value here, SetIndex its name.
            Manager.SetIndex(solution[slot].ToString(), slot);
        }
    }
}
