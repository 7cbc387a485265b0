/*
 * Starts the whole game and follows its flows from login through teaching, menu, title and main
 * game to the ending. Most tests wait for a scene and its view, trigger one change and then check
 * the flow, the scene, the windows or the log. Flow changes take effect at once while scenes load
 * over later frames, so the order of checks and waits matters. Each test boots its own game, and
 * Dispose closes it.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.Props;
using Tarn.Game.Core.Utilities;
using Tarn.Game.UI.Confirm;
using Tarn.Game.UI.Curtain;
using Tarn.Game.UI.Effects;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.Flows;

/// <summary>The game's flows on the shipped content, started from the first scene.</summary>
public sealed class FlowTests : IDisposable
{
    private const string InitLine = "Init AntiAddictionSystem";
    private const string StartLine = "Start AntiAddictionSystem";

    private BootedGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void TheLoginSucceedsInsideTheLaunch_TheTeachingFlowComesAfterIt_AndTheSettledLanguageIsStored()
    {
        Type? flowAtSuccess = null;
        // The listener is added through the start-up callback so that it is in place before the
        // login settles the language. The ??= keeps the first flow seen, and later language
        // changes do not overwrite it.
        game = new BootedGame(_ => LocalizationManager.Instance.AddListener(EventName.CHANGED, () => flowAtSuccess ??= Visitor.Flow.Current?.GetType()));

        game.WaitForScene("Level_Teach", TeachView.Instance);

        Assert.Equal(typeof(FlowLogin), flowAtSuccess);
        Assert.NotEqual(LanguageId.None, Visitor.UserData.LanguageId);
        Assert.Equal(LocalizationManager.Instance.CurrentLanguage, Visitor.UserData.LanguageId);
        Assert.Equal(1, game.LinesOf(InitLine));
        Assert.Equal(1, game.LinesOf(FlowLogin.SuccessLine));
    }

    [Fact]
    public void AFailedLoginIsLoggedWithItsReason_AndTheGameStaysOnTheStartCard()
    {
        game = new BootedGame(data =>
        {
            Directory.CreateDirectory(Path.Combine(data, "savedatas"));
            // The settings file is broken before the launch reads it, which makes the login fail.
            File.WriteAllText(Path.Combine(data, "savedatas", "settings.sav"), "{ this is not a save");
        });

        game.Host.StepSeconds(2f);

        Assert.IsType<FlowLogin>(Visitor.Flow.Current);
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        // The line must be longer than the fixed prefix, so a failure logged without its reason
        // does not pass.
        Assert.Contains(game.Host.Log.Errors, e => e.StartsWith(FlowLogin.FailLine, StringComparison.Ordinal) && e.Length > FlowLogin.FailLine.Length);
    }

    [Fact]
    public void LeavingTheTeachingLevel_LoadsOnlyTheMenu_StartsTheMusicFirst_AndStartsTheChecksOnEveryMenuEntry()
    {
        game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        var loads = 0;
        // The listener is added only once the teaching level is up, so the count covers just the
        // loads that follow the tap.
        Visitor.Level!.AddListener(EventConst.LoadLevelRequest, () => loads++);

        game.TapObject("Sign");

        // Checked before any wait: the flow and the music have already changed while the teaching
        // scene is still the active one.
        Assert.IsType<FlowMenu>(Visitor.Flow.Current);
        Assert.Equal("Level_Teach", SceneManager.GetActiveScene().name);
        Assert.True(Visitor.Audio!.Music.DefaultBgmTrack.IsPlaying);
        Assert.Equal(AudioConst.BGM_MAIN, Visitor.Audio.Music.DefaultBgmTrack.AudioSource!.clip!.name);
        game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.Equal(1, loads);
        Assert.Equal(1, game.LinesOf(StartLine));

        Visitor.GameController!.StartNewGame();
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        Visitor.Flow.Change<FlowMenu>();
        // The second menu entry adds another start line but no second init line, so initialising
        // belongs to the launch and starting to each menu entry.
        game.WaitUntil(() => game.LinesOf(StartLine) == 2, "The second start of the checks");
        Assert.Equal(1, game.LinesOf(InitLine));
    }

    [Fact]
    public void TheMainGameEnteredTwice_OpensOneEffectWindowAndPlaysOneSoundPerUse()
    {
        game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        Visitor.GameController!.StartNewGame();
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        // Going back to the menu and continuing enters the main game a second time. A listener
        // left over from the first entry would now answer the event too and raise the sound count
        // to 2.
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene("MenuScene", MenuView.Instance);
        Visitor.GameController.ContinueGame();
        game.WaitForScene("Level_A1", MainView.Instance);
        var sounds = 0;
        // Counting begins after both entries, so sounds spawned on the way are not included.
        Visitor.Audio!.Sound.AudioPool.OnObjectSpawn += (_, _) => sounds++;

        Visitor.EventCenter.PostEvent(EventConst.UsePropInput, new UsePropInputArgs(System.Numerics.Vector3.Zero));

        Assert.True(Visitor.Window!.IsOpened<PropUseEffectHandleWindow>());
        Assert.Equal(1, sounds);

        // The templates loaded with the flow, so the first pick shows at once where it was; the one
        // argument object is reused, and a second pick while the effect plays moves nothing.
        Assert.True(PropPickEffectHandleWindow.Instance.IsPrefabComplete);
        var first = new System.Numerics.Vector3(1, 0, 0);
        Visitor.EventCenter.PostEvent(EventConst.PropGetPicked, new PropGetPickedArgs(first));
        // This second position must be ignored. The effect is compared below with the position of
        // the first pick.
        Visitor.EventCenter.PostEvent(EventConst.PropGetPicked, new PropGetPickedArgs(new System.Numerics.Vector3(2, 0, 0)));
        game.Host.StepFrames(2);
        Assert.True(Visitor.Window.IsOpened<PropPickEffectHandleWindow>());
        var effect = PropPickEffectHandleWindow.Instance.GetComponent<RectTransform>("clickAnim")!;
        Assert.Equal(GameUtility.WorldToScreenPos(first, Visitor.SceneCamera!), effect.anchoredPosition);
        // Still 1, so the two picks have spawned no sound from this pool.
        Assert.Equal(1, sounds);

        game.WaitUntil(
            () => !Visitor.Window.IsOpened<PropUseEffectHandleWindow>() && !Visitor.Window.IsOpened<PropPickEffectHandleWindow>(),
            "Both effect windows closing themselves");
    }

    [Fact]
    public void NewGameOnASavedGameAsksFirst_AndOnlyTheConfirmationStartsIt()
    {
        game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        // Starting a game directly stores one, which gives the start button something to ask
        // about.
        Visitor.GameController!.StartNewGame();
        game.WaitForFlow<FlowMainGame>();
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene("MenuScene", MenuView.Instance);

        game.TapPart("startBtn");
        game.WaitUntil(() => ConfirmWindow.Instance.IsShowed, "The confirm question");
        // Settling gives a change that did not wait for the answer time to happen before the flow
        // is checked.
        game.Settle();
        Assert.IsType<FlowMenu>(Visitor.Flow.Current);

        game.TapPart("confirmBtn");

        game.WaitForFlow<FlowStartTitle>();
    }

    [Fact]
    public void TheEndingHidesTheInGameButtons_OpensTheCurtainWhenAsked_AndATapOnItReturnsToTheMenu()
    {
        game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        Visitor.GameController!.StartNewGame();
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        var hidden = 0;
        Visitor.EventCenter.AddListener(EventConst.HideMainViewInteractions, () => hidden++);

        // Entering the ending hides the buttons once but opens no curtain; that waits for its own
        // event.
        Visitor.Flow.Change(typeof(FlowGameOver));
        Assert.Equal(1, hidden);
        Assert.False(Visitor.Window!.IsOpened<RollingCurtainWindow>());
        Visitor.EventCenter.PostEvent(EventConst.StartRollingCurtain);
        game.WaitUntil(() => RollingCurtainWindow.Instance.IsShowed, "The rolling curtain");
        // The tap comes 0.1 seconds after the roll has finished.
        game.Host.StepSeconds(RollingCurtainWindow.RollTime + 0.1f);
        game.TapPart("backGround");

        Assert.IsType<FlowMenu>(Visitor.Flow.Current);
        Assert.False(Visitor.Window.IsOpened<RollingCurtainWindow>());
        // The ending has been left, so the same event must no longer open the curtain.
        Visitor.EventCenter.PostEvent(EventConst.StartRollingCurtain);
        Assert.False(Visitor.Window.IsOpened<RollingCurtainWindow>());
        game.WaitForScene("MenuScene", MenuView.Instance);
    }

    /// <summary>
    /// An empty name counts as a fresh save and leads to the first level without a warning. None,
    /// an unknown name and a bare number lead there too, but with a warning that names both the
    /// level entered and the saved text. The teaching level is a valid saved level and is entered
    /// as it stands.
    /// </summary>
    [Theory]
    [InlineData("Level_A1", "Level_A1", false)]
    [InlineData("", "Level_A1", false)]
    [InlineData("None", "Level_A1", true)]
    [InlineData("Level_Nowhere", "Level_A1", true)]
    [InlineData("2", "Level_A1", true)]
    [InlineData("Level_Teach", "Level_Teach", false)]
    public void TheMainGameEntersTheSavedLevel_OrTheFirstOneForAFreshOrDamagedSave(string saved, string entered, bool warned)
    {
        game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        // Set before the change, because the flow picks its level from this value when it is
        // entered.
        LevelMapSaveData.Instance.CurrentLevel = saved;

        Visitor.Flow.Change<FlowMainGame>();

        game.WaitForScene(entered, MainView.Instance);
        // Only warnings with this prefix are compared, so unrelated ones cannot fail the test.
        Assert.Equal(warned ? [string.Format(FlowMainGame.DamagedLevelLine, entered, saved)] : [], game.Host.Log.Warnings.Where(w => w.StartsWith("存档", StringComparison.Ordinal)));
    }
}
