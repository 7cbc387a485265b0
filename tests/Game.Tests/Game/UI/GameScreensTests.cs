/*
 * Runs the booted game through its real flows and checks the title card, the in-game controls and
 * the ending curtain against stepped game time. Each test first waits for the tutorial, then
 * changes flow or opens a window, and steps to moments just before and just after each expected
 * change. Buttons are tapped by part name, and the resulting flow or window state is asserted.
 * BootedGame owns the host, so Dispose releases everything through it.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Curtain;
using Tarn.Game.UI.Views;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>The title card, the in-game view and the ending curtain on the shipped content.</summary>
public sealed class GameScreensTests : IDisposable
{
    private readonly BootedGame game = new();

    public void Dispose()
    {
        // A test here sets the static time scale to 0; if it fails before restoring it, later
        // tests would otherwise run with time stopped.
        Time.timeScale = 1f;
        game.Dispose();
    }

    [Fact]
    public void TheTitleCardFadesInHoldsAndFadesOutOnGameTime_ThenChangesToTheMainGameOnce()
    {
        EnterTeach();
        Visitor.Flow.Change<FlowStartTitle>();
        game.WaitUntil(() => StartTitleView.Instance.IsShowed, "The title card");
        var group = BootedGame.Find("Group")!.GetComponent<CanvasGroup>()!;

        Time.timeScale = 0f;
        // Two seconds of frames at time scale 0 must leave the fade untouched, which proves that
        // it follows game time.
        game.Host.StepSeconds(2f);
        Assert.Equal(0f, group.alpha);
        Time.timeScale = 1f;

        // Counted from here, the checks fall at 0.15 s (still hidden), 0.75 s (fully shown), 2.65
        // s (still held) and 3.25 s (faded out, with the flow changed).
        game.Host.StepSeconds(0.15f);
        Assert.Equal(0f, group.alpha);
        game.Host.StepSeconds(0.6f);
        Assert.Equal(1f, group.alpha);
        game.Host.StepSeconds(1.9f);
        Assert.Equal(1f, group.alpha);
        Assert.IsType<FlowStartTitle>(game.Flow);
        var before = game.Flow;
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0f, group.alpha);
        Assert.IsType<FlowMainGame>(game.Flow);
        var mainGame = game.Flow;
        game.Host.StepSeconds(1f);
        // The same flow instance one second later shows that the change was not made a second
        // time.
        Assert.Same(mainGame, game.Flow);
        Assert.NotSame(before, mainGame);
    }

    [Fact]
    public void InGame_MapOpensItsWindowWithAFade_TheHideEventHidesTheControls_AndBackGoesToTheMenu()
    {
        EnterMainGame();
        Assert.Equal(1f, Interactions.alpha);

        game.TapPart("mapBtn");
        var map = MapWindow.Instance;
        // Waits only for the template and not for IsShowed, because the fade has to be caught
        // halfway by the alpha check below.
        game.WaitUntil(() => map.Asset is not null, "The map's template");
        game.Host.StepSeconds(0.2f);
        Assert.Same(map, Visitor.Window!.TopWindow);
        Assert.InRange(map.GetComponent<CanvasGroup>()!.alpha, 0.05f, 0.95f);
        game.Settle();
        game.TapPart("CloseBtn");
        game.Settle();
        Assert.Null(Visitor.Window.TopWindow);

        Visitor.EventCenter.PostEvent(EventConst.HideMainViewInteractions);
        game.Host.StepSeconds(0.4f);
        Assert.False(Interactions.sceneObject.activeSelf);

        // The hide event has switched the controls off, so they are brought back before the next
        // tap.
        MainView.Instance.ShowInteractions();
        game.Host.StepSeconds(0.4f);
        game.TapPart("backBtn");
        Assert.IsType<FlowMenu>(game.Flow);
    }

    [Fact]
    public void AShowWithinTheHideFade_KeepsTheControls()
    {
        EnterMainGame();

        Visitor.EventCenter.PostEvent(EventConst.HideMainViewInteractions);
        // 0.1 s falls inside the hide fade. The 0.6 s after the show is long enough for a hide
        // that was not cancelled to finish and switch the controls off.
        game.Host.StepSeconds(0.1f);
        MainView.Instance.ShowInteractions();
        game.Host.StepSeconds(0.6f);

        Assert.True(Interactions.sceneObject.activeSelf);
        Assert.Equal(1f, Interactions.alpha);
    }

    [Fact]
    public void TheCurtainRollsUpInEightSeconds_ThenItsButtonReturnsToTheMenu()
    {
        EnterTeach();
        var curtain = OpenCurtain();
        var height = Screen.height;

        // The roll goes from minus the screen height to 0, so half of its 8 s leaves it at half
        // the height. The upper bound allows for one frame already rolled: for a height of 1080
        // that is 1080 / 8 / 60 = 2.25 units, plus 0.01 for rounding.
        Assert.InRange(Curtain.anchoredPosition.Y, -height, -height + OneFrameOfRoll);
        game.Host.StepSeconds(4f);
        Assert.InRange(Curtain.anchoredPosition.Y, -height / 2f, -height / 2f + OneFrameOfRoll);
        Assert.Null(BootedGame.Find("backGround"));
        // The total is now 7.9 s, so the button must still be missing; the next step reaches 8.1
        // s, when the roll is over.
        game.Host.StepSeconds(3.9f);
        Assert.Null(BootedGame.Find("backGround"));
        game.Host.StepSeconds(0.2f);
        Assert.Equal(0f, Curtain.anchoredPosition.Y, 1);

        game.TapPart("backGround");
        Assert.False(curtain.IsOpen);
        Assert.IsType<FlowMenu>(game.Flow);
    }

    [Fact]
    public void ClosingTheCurtainMidRollStopsIt_AndTheNextShowingStartsAtTheBottom()
    {
        EnterTeach();
        var curtain = OpenCurtain();
        game.Host.StepSeconds(3f);

        Visitor.Window!.Close(curtain, false);
        // A roll that went on would end within these 6 s, since 3 s had already run. Finding the
        // curtain at the bottom shows that it was stopped and put back.
        game.Host.StepSeconds(6f);
        Assert.False(Tween.IsTweening(Curtain));
        Assert.Equal(-Screen.height, Curtain.anchoredPosition.Y, 1);

        OpenCurtain();
        Assert.InRange(Curtain.anchoredPosition.Y, -Screen.height, -Screen.height + OneFrameOfRoll);
        game.Host.StepSeconds(8.1f);
        Assert.NotNull(BootedGame.Find("backGround"));
    }

    /// <summary>The curtain moves this far in a frame of 1/60 s; the first shown frame may have rolled it once.</summary>
    private static float OneFrameOfRoll => Screen.height / RollingCurtainWindow.RollTime / 60f + 0.01f;

    private static CanvasGroup Interactions => MainView.Instance.GetComponent<CanvasGroup>("Interactions")!;

    private static RectTransform Curtain => RollingCurtainWindow.Instance.GetComponent<RectTransform>("RollingCurtain")!;

    private void EnterTeach() => game.WaitForTutorial();

    /// <summary>
    /// Goes through the tutorial first, then changes flow and waits for both the level scene and
    /// the main view, so callers can tap the controls straight away.
    /// </summary>
    private void EnterMainGame()
    {
        EnterTeach();
        Visitor.Flow.Change<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
    }

    private RollingCurtainWindow OpenCurtain()
    {
        var curtain = RollingCurtainWindow.Instance;
        Visitor.Window!.Open(curtain);
        game.WaitUntil(() => curtain.IsShowed, "The curtain");
        return curtain;
    }
}
