/*
 * Queues notices on the achievement, piece and probe toasts and steps the frame clock to fixed
 * points of each notice's slide in, hold and slide out. Most timing is written relative to the
 * length of one notice, so the tests follow the window's own constants. A test that measures time
 * first waits for the window's template, because a notice queued earlier only starts once the
 * template is bound. Time scale is static state shared between tests and is put back on disposal.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Achievements;
using Tarn.Game.UI.Toasts;

namespace Game.Tests.Game.UI.Toasts;

/// <summary>The shipped achievement and piece-found toasts, headless on the fixed frame clock over the window services.</summary>
public sealed class PopWindowTests : IDisposable
{
    /// <summary>
    /// The length of one whole notice: slide in, hold, slide out. The constants do not depend on
    /// the type argument, so string serves for every toast.
    /// </summary>
    private const float Notice = (2 * BasePopWindow<string>.SlideTime) + BasePopWindow<string>.HoldTime;

    /// <summary>
    /// Only the probe's template is supplied in memory; the two game toasts load theirs from the
    /// shipped content.
    /// </summary>
    private readonly ScreenHost screens = new(new Dictionary<string, string> { [ProbePopWindow.Template + ".prefab.json"] = ProbePopWindow.TemplateJson }, withShippedContent: true);
    private int closes;

    /// <summary>
    /// The expected texts are English and the notices carry localization keys, so the language has
    /// to be fixed before a toast is filled.
    /// </summary>
    public PopWindowTests() => LocalizationManager.Instance.Init(LanguageId.English, LanguageId.None, LanguageId.English);

    private HeadlessHost Host => screens.Host;

    private static AchievementPopWindow Achievements => AchievementPopWindow.Instance;

    private static PuzzlePopWindow Pieces => PuzzlePopWindow.Instance;

    public void Dispose()
    {
        // Restored here and not only in the test that changes it, so a failed assertion at scale 0
        // cannot leave time stopped for later tests.
        Time.timeScale = 1f;
        screens.Dispose();
    }

    [Fact]
    public void ThreeAchievementsInOneFrameShowOneAfterTheOther_ThreeSecondsEach_ThenTheWindowCloses()
    {
        Loaded(Achievements);
        Achievements.AddListener(EventName.CLOSED, () => closes++);
        Achievements.ShowAchievement(Row("Achievement_1_Title"));
        Achievements.ShowAchievement(Row("Achievement_7_Title"));
        Achievements.ShowAchievement(Row("toast_puzzle_heading"));
        var bar = Achievements.Bar!.Rect!;

        // Lands in the first notice's hold. Each further step of one Notice lands at the same
        // phase of the next one, where the bar rests at ShowPos.
        Host.StepSeconds(1.5f);
        Assert.Equal("The Machine Awakens", Achievements.ShownText());
        Assert.Equal(Achievements.ShowPos, bar.anchoredPosition);
        Host.StepSeconds(Notice);
        Assert.Equal("Bubble Popper", Achievements.ShownText());
        Assert.Equal(Achievements.ShowPos, bar.anchoredPosition);
        Host.StepSeconds(Notice);
        Assert.Equal("Puzzle piece found", Achievements.ShownText());
        Assert.True(Achievements.IsOpen);
        Assert.Equal(0, closes);

        // The steps add up to 1.5 + 2 Notice + (Notice - 1.5 + 0.1), which is 0.1 s past the end
        // of the third notice.
        Host.StepSeconds(Notice - 1.5f + 0.1f);
        Assert.False(Achievements.IsOpen);
        Assert.Equal(1, closes);
        Assert.Equal(Achievements.HidePos, bar.anchoredPosition);
    }

    [Fact]
    public void APieceFoundDuringTheLastSlideOutStartsWhenItEnds_WithoutACloseInBetween()
    {
        Loaded(Pieces);
        Pieces.AddListener(EventName.CLOSED, () => closes++);
        Pieces.ShowPuzzlePop(Piece(1));
        // Stops 0.25 s before the end, inside the slide out. The 1-unit margins below rule out a
        // bar resting at either end.
        Host.StepSeconds(Notice - 0.25f);
        var bar = Pieces.Bar!.Rect!;
        Assert.InRange(bar.anchoredPosition.Y, Pieces.ShowPos.Y + 1f, Pieces.HidePos.Y - 1f);

        Pieces.ShowPuzzlePop(Piece(2));
        // Passes the end of the first notice by 0.05 s, so the second is already showing. Had the
        // window closed in between, the final count of closes would be 2.
        Host.StepSeconds(0.3f);
        Assert.Equal("2/12", Pieces.ShownText());
        Assert.True(Pieces.IsOpen);
        Host.StepSeconds(Notice);
        Assert.False(Pieces.IsOpen);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void ANoticeBeforeTheTemplateIsBoundWaitsHidden_AndSlidesInOnTheFirstFrameAfter()
    {
        // Queued without waiting for the template, unlike in the other tests.
        Pieces.ShowPuzzlePop(Piece(3));
        Assert.True(Host.StepUntil(() => Pieces.IsCreateComplete));

        var bar = Pieces.Bar!.Rect!;
        Assert.Equal(new Vector2(0f, -30f), Pieces.ShowPos);
        Assert.Equal(new Vector2(0f, 30f + bar.rect.height), Pieces.HidePos);
        // The slide may already have moved the bar a little in the frame that completed creation,
        // hence a range and not HidePos itself.
        Assert.InRange(bar.anchoredPosition.Y, Pieces.HidePos.Y - 20f, Pieces.HidePos.Y);
        Host.StepSeconds(BasePopWindow<string>.SlideTime + (2 * HeadlessHost.DefaultFrameTime));
        Assert.Equal(Pieces.ShowPos, bar.anchoredPosition);
        Assert.Equal("3", Pieces.Bar.GetComponent<Text>("curNumLabel")!.text);
        Assert.Equal("/12", Pieces.Bar.GetComponent<Text>("totalNumLabel")!.text);
        Assert.False(Pieces.GetComponent<Image>("iconImage")!.sceneObject.activeSelf);
        Assert.Equal(0f, Pieces.GetComponent<Image>("iconImage")!.color.a);
    }

    [Fact]
    public void BothWindowsRunAtOnce_AndAtTimeScaleZeroTheHoldDoesNotRunOut()
    {
        Loaded(Achievements);
        Loaded(Pieces);
        Achievements.ShowAchievement(Row("Achievement_1_Title"));
        Pieces.ShowPuzzlePop(Piece(1));
        Host.StepSeconds(1f);
        Assert.Equal(Achievements.ShowPos, Achievements.Bar!.Rect!.anchoredPosition);
        Assert.Equal(Pieces.ShowPos, Pieces.Bar!.Rect!.anchoredPosition);

        Time.timeScale = 0f;
        // Longer than a whole notice, so the hold would run out here if it ignored the time scale.
        Host.StepSeconds(5f);
        Assert.True(Achievements.IsOpen && Pieces.IsOpen);
        Assert.Equal(Pieces.ShowPos, Pieces.Bar.Rect!.anchoredPosition);

        Time.timeScale = 1f;
        // Together with the 1 s before the pause this makes Notice + 0.1 s of scaled time.
        Host.StepSeconds(Notice - 1f + 0.1f);
        Assert.False(Achievements.IsOpen);
        Assert.False(Pieces.IsOpen);
    }

    [Fact]
    public void ANoticeWhoseStepFailsIsLogged_TheNextStillShows_AndANullNoticeIsDroppedWithAWarning()
    {
        var probe = Visitor.Logic!.Singleton<ProbePopWindow>(ProbePopWindow.Template);
        Assert.True(Host.StepUntil(() => probe.IsPrefabComplete));
        probe.Show(ProbePopWindow.Failing);
        probe.Show("after the failure");
        // Too short for a full notice followed by a slide in, so the second text at ShowPos shows
        // that the failed notice did not use up its time.
        Host.StepSeconds(1f);

        Assert.Single(Host.Log.Errors, e => e.Contains("The probe's bar cannot show this notice.", StringComparison.Ordinal));
        Assert.Equal("after the failure", probe.Shown);
        Assert.Equal(probe.ShowPos, probe.GetComponent<RectTransform>("bar")!.anchoredPosition);

        Pieces.ShowPuzzlePop(null);
        Achievements.ShowAchievement(null);
        Host.Step();
        Assert.Contains(Host.Log.Lines, l => l.Message == BasePopWindow<string>.NullNoticeLine + nameof(PuzzlePopWindow));
        Assert.Contains(Host.Log.Lines, l => l.Message == BasePopWindow<string>.NullNoticeLine + nameof(AchievementPopWindow));
        // A null notice must not open the window either; neither toast was opened earlier in this
        // test.
        Assert.False(Visitor.Window!.IsOpened(Pieces));
        Assert.False(Visitor.Window.IsOpened(Achievements));
    }

    private static AchievementVO Row(string title) => new() { id = title, title = title };

    private static PopAchievementPuzzleArgs Piece(int owned) => new() { currentNum = owned, totalNum = 12, puzzleID = "puzzle_piece_" + owned };

    /// <summary>
    /// Getting the window's instance is enough to start the load; the window need not be open for
    /// this wait to end.
    /// </summary>
    private void Loaded(Tarn.Framework.Core.Logic.TarnLogic window) => Assert.True(Host.StepUntil(() => window.IsPrefabComplete));
}
