/*
 * Plays the title menu of a fully booted game by tapping its buttons by name, then reads back the
 * animations, the top window and the current flow. xUnit builds a new instance of the class for
 * each test case, so every case boots its own game and Dispose ends it. EnterMenu does the shared
 * setup: it writes the saved-game flag before changing to FlowMenu, so the menu comes up with it,
 * and returns once the car is idle.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Game.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Confirm;
using Tarn.Game.UI.Views;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>The title menu on the shipped content, played by clicks at its buttons' screen points.</summary>
public sealed class MenuViewTests : IDisposable
{
    private readonly BootedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, "idle2")]
    [InlineData(true, "idle")]
    public void TheMenuShowsContinueAndPicksThePosterLoopByTheSavedGame(bool containsGame, string posterLoop)
    {
        EnterMenu(containsGame);

        // Find can return null for a hidden button, as it does once an overwrite is confirmed, so
        // a missing button counts as not shown.
        Assert.Equal(containsGame, BootedGame.Find("continueBtn")?.activeInHierarchy ?? false);
        Assert.Equal(posterLoop, AnimationOf("poster"));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void StartOverNoGame_DrivesTheCarOff_ThenTheTitleCardComes_AndASecondPressOrSettingsCountForNothing()
    {
        EnterMenu(containsGame: false);

        game.TapPart("startBtn");
        Assert.Null(Visitor.Window!.TopWindow);
        // The first tap is already accepted but the flow has not changed yet. A window opened by
        // one of these three taps would appear as TopWindow.
        game.TapPart("startBtn");
        game.TapPart("settingBtn");
        game.TapPart("achievementBtn");
        Assert.Null(Visitor.Window.TopWindow);
        game.WaitUntil(() => AnimationOf("car") == MenuView.StartAnim, "The car's start");
        Assert.IsType<FlowMenu>(game.Flow);

        game.WaitForFlow<FlowStartTitle>();
        // EnterMenu set this flag to false, so true here means that starting has recorded a game.
        Assert.True(Visitor.GameController!.ContainsGame());
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void StartWhileTheCarDrivesIn_WaitsForItsIdle_BeforeTheSoundAndTheStart()
    {
        // EnterMenu's steps are repeated by hand because it returns only after the car is idle,
        // too late to tap during the drive-in.
        Visitor.SaveData.Default.SetBool(GameController.ContainsGameKey, false);
        game.WaitForTutorial();
        Visitor.Flow.Change<FlowMenu>();
        game.WaitUntil(() => MenuView.Instance.IsShowed && AnimationOf("car") == MenuView.DriveInAnim, "The car driving in");
        game.Host.StepSeconds(0.6f);
        var sounds = 0;
        // Counting begins after the drive-in is under way, so only sounds spawned from here on are
        // included.
        Visitor.Audio!.Sound.AudioPool.OnObjectSpawn += (_, _) => sounds++;

        game.TapPart("startBtn");
        game.Host.StepSeconds(0.2f);

        Assert.Equal(MenuView.DriveInAnim, AnimationOf("car"));
        Assert.Equal(0, sounds);
        game.WaitUntil(() => AnimationOf("car") == MenuView.StartAnim, "The car's start");
        Assert.Equal(1, sounds);
        Assert.IsType<FlowMenu>(game.Flow);
        game.WaitForFlow<FlowStartTitle>();
    }

    [Fact]
    public void StartOverASavedGame_AsksFirst_CancelLeavesEveryButtonWorking_ConfirmHidesContinueAndStarts()
    {
        EnterMenu(containsGame: true);

        game.TapPart("startBtn");
        game.Settle();
        var confirm = ConfirmWindow.Instance;
        Assert.Same(confirm, Visitor.Window!.TopWindow);
        Assert.Equal(MenuView.OverwriteQuestionKey, confirm.GetComponent<LocalizationLabel>("contentTxt")!.key);

        game.TapPart("cancelBtn");
        game.Settle();
        Assert.Null(Visitor.Window.TopWindow);
        Assert.True(BootedGame.Find("continueBtn")!.activeInHierarchy);
        // Opening and closing the settings shows that the cancelled question left the menu
        // responsive; the second start then asks again.
        game.TapPart("settingBtn");
        game.Settle();
        Assert.Same(SettingWindow.Instance, Visitor.Window.TopWindow);
        game.TapPart("CloseBtn");
        game.Settle();
        Assert.Null(Visitor.Window.TopWindow);

        game.TapPart("startBtn");
        game.Settle();
        game.TapPart("confirmBtn");
        game.Host.StepFrames(2);
        Assert.Null(BootedGame.Find("continueBtn"));
        game.WaitForFlow<FlowStartTitle>();
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void ContinueOverASavedGame_GoesStraightToTheMainGame()
    {
        EnterMenu(containsGame: true);

        game.TapPart("continueBtn");

        // There is no wait here: the flow must already have changed when TapPart returns.
        Assert.IsType<FlowMainGame>(game.Flow);
    }

    private void EnterMenu(bool containsGame)
    {
        game.WaitForTutorial();
        Visitor.SaveData.Default.SetBool(GameController.ContainsGameKey, containsGame);
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene(FlowMenu.MenuScene, MenuView.Instance);
        game.WaitUntil(() => AnimationOf("car") == MenuView.IdleAnim, "The car's idle");
    }

    /// <summary>
    /// Reads the animation on track 0. With no state or no current entry it gives an empty name
    /// rather than throwing, so waits can poll it, but a missing object or component still throws.
    /// </summary>
    private static string AnimationOf(string graphic) =>
        BootedGame.Find(graphic)!.GetComponent<UISkeletonGraphic>()!.AnimationState?.GetCurrent(0)?.Animation.Name ?? string.Empty;
}
