/*
 * Drives the achievements window through a headless stage whose achievement table comes from the
 * test itself. Each test builds the stage, unlocks or places what it needs, opens the window, then
 * taps parts and steps time to read pages, alphas and the frame's animation. The stage is made on
 * first use, so anything that must precede the opening has to touch it first. Timed checks step to
 * just before and just after a limit, such as 0.4 s and then 0.15 s around the 0.5 s motion.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Game.Core.Achievements;
using Tarn.Game.UI.Achievements;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI.Achievements;

/// <summary>The achievements window and its list page on the shipped template, opened as the title menu opens it.</summary>
public sealed class AchievementWindowTests : IDisposable
{
    /// <summary>
    /// Neither of these two lines becomes a row: a table of the header alone is expected to give an
    /// empty list.
    /// </summary>
    private const string Header = "id,title,lockDesc,unlockDesc,type\n#id,名称,未解锁,解锁,类型\n";
    /// <summary>
    /// The ids jump from 2 to 7, so a row found by its position instead of its id would not pass
    /// for the right one.
    /// </summary>
    private const string Table = Header + "1,T1,L1,U1,1\n2,T2,L2,U2,2\n7,T7,L7,U7,1\n";

    private AchievementStage? stage;

    /// <summary>
    /// Built on first use, so a test that needs another table can assign the field before touching
    /// this property.
    /// </summary>
    private AchievementStage Stage => stage ??= new AchievementStage(Table);

    public void Dispose() => stage?.Dispose();

    /// <summary>Every row shows its title; the eye and the description follow the unlock, a hidden achievement's too.</summary>
    [Theory]
    [InlineData("1", false, "L1")]
    [InlineData("1", true, "U1")]
    [InlineData("2", false, "L2")]
    [InlineData("2", true, "U2")]
    public void ARowShowsItsEyeTitleAndDescriptionByTheUnlock(string id, bool unlocked, string description)
    {
        // Forces the stage into being before the unlock, because its constructor resets the social
        // manager and installs the in-memory platform that has to receive the unlock.
        _ = Stage;
        if (unlocked)
        {
            Visitor.Social.UnlockAchievement(id);
        }

        Stage.Open();

        var row = RowOf(id);
        Assert.Equal(!unlocked, Part(row, "eyeClose").activeSelf);
        Assert.Equal(unlocked, Part(row, "eyeOpen").activeSelf);
        Assert.Equal("T" + id, Label(row, "titleTxt"));
        Assert.Equal(description, Label(row, "contentTxt"));
        Assert.Empty(Stage.Game.Errors);
    }

    [Fact]
    public void RowsAreMadeOnceInTableOrder_AndAnUnlockWhileOpenShowsAtTheNextOpening()
    {
        Stage.Open();
        // Copied to a list of its own, so the comparison after reopening is against the rows of
        // the first opening.
        var first = AchievementStage.List.Items.ToList();
        Assert.Equal(["1", "2", "7"], first.Select(r => r.Data!.id));
        Assert.Equal(3, Content.childCount);

        Visitor.Social.UnlockAchievement("7");
        Stage.Host.StepFrames(3);
        // The unlock is already known here, yet the open row keeps its locked text; only the next
        // opening refreshes it.
        Assert.Equal("L7", Label(RowOf("7"), "contentTxt"));

        Stage.Close();
        Stage.Open();
        // The same row objects must come back in the same order, and the child count shows that no
        // second set was added beneath the content.
        Assert.Equal(first, AchievementStage.List.Items);
        Assert.Equal(3, Content.childCount);
        Assert.Equal("U7", Label(RowOf("7"), "contentTxt"));
    }

    /// <summary>
    /// The slider reads 1 - y of the scroll view and the scroll view 1 - v of the slider, without
    /// notices going round; a list too short to scroll leaves the scroll view where it is.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(12)]
    public void TheSliderAndTheScrollViewMirrorEachOther(int rows)
    {
        var table = Header + string.Concat(Enumerable.Range(1, rows).Select(i => $"{i},T{i},L{i},U{i},1\n"));
        // Assigned before the property is read, which would otherwise build the stage on the
        // default table.
        stage = new AchievementStage(table);
        Stage.Open();
        var slider = AchievementStage.Window.GetComponent<Slider>("view/AchievementView/Slider")!;
        var scroll = AchievementStage.Window.GetComponent<ScrollView>("view/AchievementView/ScrollView")!;
        var notices = 0;
        slider.onValueChanged.AddListener(_ => notices++);
        Assert.Equal(rows, AchievementStage.List.Items.Count);
        // The list opens at its top, where the normalized position is 1, so the slider reads 1 - 1
        // = 0.
        Assert.Equal(0f, slider.value, 3);

        slider.value = 0.25f;
        Stage.Host.StepFrames(2);
        // One change may echo back once through the scroll view; more notices would mean that the
        // two keep setting each other.
        Assert.InRange(notices, 1, 2);
        // Only twelve rows overflow the view. There the slider's 0.25 puts the scroll view at 1 -
        // 0.25 = 0.75, and the slider must still hold 0.25 afterwards.
        if (rows == 12)
        {
            Assert.Equal(0.75f, scroll.verticalNormalizedPosition, 3);
            Assert.Equal(0.25f, slider.value, 3);
        }

        // The notice is raised by hand, so the slider's side can be checked even for a list that
        // cannot scroll. A y of 0.4 gives the slider 1 - 0.4 = 0.6, which in turn moves a
        // scrollable list to 0.4.
        scroll.onValueChanged.Invoke(new System.Numerics.Vector2(0f, 0.4f));
        Stage.Host.StepFrames(2);
        Assert.Equal(0.6f, slider.value, 3);
        if (rows == 12)
        {
            Assert.Equal(0.4f, scroll.verticalNormalizedPosition, 3);
        }

        Assert.Empty(Stage.Game.Errors);
    }

    [Fact]
    public void Opening_ShowsTheListWithoutAFade_PlaysAppearWithTheContentHidden_ThenShowsItAndLoopsTheListTab()
    {
        Stage.StartOpening();
        // The template loads off the main thread, so the start of the motion is awaited by its
        // first animation; the times below count from about here.
        Stage.WaitUntil(() => AchievementStage.Window.IsOpen && AchievementStage.FrameAnimation.Name != string.Empty, "The window's showing");
        Stage.Host.Step();

        Assert.True(AchievementStage.List.IsActive);
        Assert.Equal(1f, AchievementStage.List.Group!.alpha);
        Assert.False(AchievementStage.Board.IsActive);
        Assert.Equal(0f, AchievementStage.Board.Group!.alpha);
        Assert.False(AchievementStage.ViewShown);
        Assert.Equal((AchievementWindow.AppearAnim, false), AchievementStage.FrameAnimation);

        // Still inside the 0.5 s opening motion; the further 0.15 s brings the total to about 0.55
        // s, just past its end.
        Stage.Host.StepSeconds(0.4f);
        Assert.False(AchievementStage.ViewShown);
        Assert.False(AchievementStage.Window.IsShowed);

        Stage.Host.StepSeconds(0.15f);
        Assert.True(AchievementStage.ViewShown);
        Assert.True(AchievementStage.Window.IsShowed);
        // After the opening the list tab loops, whereas a tap on a tab button plays its animation
        // once.
        Assert.Equal((AchievementWindow.ListAnim, true), AchievementStage.FrameAnimation);
        Assert.Empty(Stage.Game.Errors);
    }

    [Fact]
    public void TheBoardButtonCrossFadesThePagesOver0_3s_AndTheListButtonBringsTheListBack()
    {
        Stage.Open();

        Stage.TapPart("view/puzzleBtn");
        // A third of the way into the 0.3 s fade both pages must be partly visible, and the list
        // stays active until it has faded out.
        Stage.Host.StepSeconds(0.1f);
        Assert.True(AchievementStage.List.IsActive);
        Assert.InRange(AchievementStage.List.Group!.alpha, 0.05f, 0.95f);
        Assert.InRange(AchievementStage.Board.Group!.alpha, 0.05f, 0.95f);
        Assert.Equal((AchievementWindow.BoardAnim, false), AchievementStage.FrameAnimation);
        // About 0.35 s in total, so the fade is over and the list has been switched off.
        Stage.Host.StepSeconds(0.25f);
        Assert.False(AchievementStage.List.IsActive);
        Assert.Equal(1f, AchievementStage.Board.Group.alpha);

        Stage.TapPart("view/achievementBtn");
        Stage.Host.StepSeconds(0.35f);
        Assert.True(AchievementStage.List.IsActive);
        Assert.Equal(1f, AchievementStage.List.Group.alpha);
        Assert.False(AchievementStage.Board.IsActive);
        Assert.Equal((AchievementWindow.ListAnim, false), AchievementStage.FrameAnimation);
    }

    [Fact]
    public void AwayAndBackWithinTheFadeLeavesTheListShown_AndItsOwnButtonReplaysItsFadeFromZero()
    {
        Stage.Open();

        Stage.TapPart("view/puzzleBtn");
        Stage.Host.StepSeconds(0.1f);
        // Turns back while both pages are half faded. A leftover end of the first fade would hide
        // the list during the following 0.5 s.
        Stage.TapPart("view/achievementBtn");
        Stage.Host.StepSeconds(0.5f);
        Assert.True(AchievementStage.List.IsActive);
        Assert.Equal(1f, AchievementStage.List.Group!.alpha);
        Assert.False(AchievementStage.Board.IsActive);

        Stage.TapPart("view/achievementBtn");
        // The list stood at full alpha before this tap, so a low value straight after it shows
        // that the fade began again from zero.
        Assert.InRange(AchievementStage.List.Group.alpha, 0f, 0.3f);
        Stage.Host.StepSeconds(0.35f);
        Assert.Equal(1f, AchievementStage.List.Group.alpha);
    }

    /// <summary>The close hides the content at once, plays the frame's sinking with the active page's tab, and ends 0.5 s later.</summary>
    [Theory]
    [InlineData(false, AchievementWindow.CloseFromListAnim)]
    [InlineData(true, AchievementWindow.CloseFromBoardAnim)]
    public void ClosingPlaysTheDriftOfTheActivePage_AndEndsHalfASecondLater(bool fromBoard, string drift)
    {
        Stage.Open();
        if (fromBoard)
        {
            Stage.TapPart("view/puzzleBtn");
            Stage.Host.StepSeconds(0.4f);
        }

        // With the motion asked for, the window's object stays active until the motion ends,
        // although its content is hidden from the first frame.
        Visitor.Window!.Close(AchievementStage.Window, true);
        Stage.Host.Step();
        Assert.False(AchievementStage.ViewShown);
        Assert.Equal((drift, false), AchievementStage.FrameAnimation);
        Stage.Host.StepSeconds(0.4f);
        Assert.True(AchievementStage.Window.Asset!.activeSelf);
        Stage.Host.StepSeconds(0.15f);
        Assert.False(AchievementStage.Window.Asset.activeSelf);
        Assert.Empty(Stage.Game.Errors);
    }

    [Fact]
    public void ATouchOutsideClosesTheWindow_ATouchOnItDoesNot()
    {
        Stage.Open();

        Stage.TapPart("view/AchievementView/ScrollView");
        Stage.Host.StepFrames(2);
        Assert.True(AchievementStage.Window.IsOpen);

        // A point near the screen's corner, beside the window.
        Stage.Host.Click(new System.Numerics.Vector2(40f, 40f));
        Assert.False(AchievementStage.Window.IsOpen);
        Assert.Equal((AchievementWindow.CloseFromListAnim, false), AchievementStage.FrameAnimation);
    }

    [Fact]
    public void WithAllTwelvePiecesInPlaceTheBoardOpensOnTheCompletedPicture()
    {
        // The stage opens the save, so it must exist before pieces are placed in the puzzle
        // manager.
        _ = Stage;
        var solution = AchievementPuzzleManager.CorrectIndex;
        for (var slot = 0; slot < solution.Count; slot++)
        {
            AchievementStage.Place((solution[slot], slot));
        }

        Stage.Open();

        Assert.True(Board("completedPic").activeSelf);
        Assert.False(Board("PuzzlePieces").activeSelf);
        // A solved board makes no tiles, since the picture takes their place.
        Assert.Empty(AchievementStage.Board.Pieces);
    }

    private static Transform Content => AchievementStage.Window.GetChild("view/AchievementView/ScrollView/Content")!;

    private static SceneObject Board(string part) => AchievementStage.Window.GetChild("view/AchievementPuzzleView/" + part)!.sceneObject;

    private static AchievementItemLogic RowOf(string id) => AchievementStage.List.Items.Single(r => r.Data!.id == id);

    private static SceneObject Part(AchievementItemLogic row, string part) => row.GetChild(part)!.sceneObject;

    /// <summary>
    /// Reads the label's key, which holds the table's text as written, rather than the text it
    /// draws.
    /// </summary>
    private static string Label(AchievementItemLogic row, string part) => row.GetComponent<LocalizationLabel>(part)!.key;
}
