/*
 * Checks the launcher from login to menu, then what hangs off the menu: level loads, the back key
 * and the audio view. A test builds its own SampleApp, because some need files in the data folder
 * before the launcher scene loads. The results are read from the static Visitor hub and the view
 * singletons, which the launcher fills, so a test waits for the menu before using them. Disposing
 * the app clears the hub for the next test. Fades are checked by stepping part of their length and
 * reading the canvas group's alpha.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Samples;

namespace Samples.Tests.Examples;

/// <summary>The sample launcher's start-up, level loading and back key, headless on the samples' content.</summary>
public sealed class SampleLauncherTests
{
    [Fact]
    public void TheLauncherFillsTheHub_LogsIn_StartsTheStoredLanguage_AndShowsTheMenu()
    {
        // The stored language differs from the English that the headless system speaks, so Chinese
        // below can come just from the settings file.
        using var app = new SampleApp(StoreLanguage(LanguageId.Chinese));
        app.WaitForMenu();

        Assert.Equal(1, app.LinesOf(FrameWork.LoginSuccessLine));
        Assert.Equal(LanguageId.Chinese, LocalizationManager.Instance.CurrentLanguage);
        Assert.IsType<ExampleLevelManager>(Visitor.Level);
        Assert.IsType<ExampleBackManager>(Visitor.Back);
        Assert.NotNull(Visitor.Audio);
        Assert.NotNull(Visitor.Adaption);
        Assert.True(Visitor.LoginFlow!.IsEnableSlot);
        // These two slots stay empty after a full start-up, so code that reads them must allow for
        // null.
        Assert.Null(Visitor.UICamera);
        Assert.Null(Visitor.GameController);
        Assert.Equal("TopLayer", Visitor.CameraFade!.transform!.parent!.name);
        Assert.NotNull(Visitor.Window);
        Assert.Same(ExampleMenuView.Singleton, Visitor.View!.CurrentView);
        Assert.Equal("框架示例", ExampleMenuView.Singleton.GetComponent<BaseText>("Title")!.text);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void AFailedLoginLogsItsReason_AndNothingElseHappens()
    {
        using var app = new SampleApp(folder =>
        {
            // The damaged file has to be in place before the launcher scene loads, hence the
            // prepare callback.
            Directory.CreateDirectory(Path.Combine(folder, "savedatas"));
            File.WriteAllText(Path.Combine(folder, "savedatas", "savedata.sav"), "{ damaged");
        });
        // WaitForMenu would fail here because no view comes up after a failed login, so a fixed
        // second is stepped instead.
        app.Host.StepSeconds(1f);

        // The reader logs its own parse error; the launcher logs the failure once, with the reason.
        var error = Assert.Single(app.Host.Log.Errors, line => line.StartsWith(FrameWork.LoginFailLine, StringComparison.Ordinal));
        Assert.StartsWith(FrameWork.LoginFailLine + "存档读取失败:", error);
        Assert.Equal(0, app.LinesOf(FrameWork.LoginSuccessLine));
        Assert.Null(Visitor.View!.CurrentView);
        Assert.False(LocalizationManager.Instance.CheckInit());
    }

    [Fact]
    public void ALevelLoadsBehindATenthOfASecondFadeAndTheLoadingView_ThenFadesBackOntoTheGameView()
    {
        using var app = new SampleApp();
        app.WaitForMenu();
        // The loader is swapped once the menu is up, so start-up loads as usual and just the level
        // load is held until the test finishes it.
        var loads = new HeldLoaderEngine();
        Visitor.Loader = loads;
        var fade = Visitor.CameraFade!.Asset!.GetComponent<CanvasGroup>()!;

        Visitor.Level!.LoadScene(ExampleMenuView.SampleLevel);
        // Half of the 0.1 s fade gives an alpha near 0.5; the range leaves room for whole frames.
        // The load must not have been asked for yet, since the screen is not dark.
        app.Host.StepSeconds(0.05f);
        Assert.InRange(fade.alpha, 0.2f, 0.8f);
        Assert.Empty(loads.Loads);

        // Now 0.15 s have passed, so the fade is over and the loading view and the load request
        // have followed it.
        app.Host.StepSeconds(0.1f);
        Assert.Equal(1f, fade.alpha);
        Assert.Same(ExampleLoadingView.Singleton, Visitor.View!.CurrentView);
        var (scene, mode, first) = Assert.Single(loads.Loads);
        Assert.Equal((ExampleMenuView.SampleLevel, LoadSceneMode.Single), (scene, mode));

        // A second load stops the first loader: its end no longer reaches the level manager.
        Visitor.Level.LoadScene(ExampleMenuView.SampleLevel);
        app.Host.StepSeconds(0.2f);
        Assert.Equal(2, loads.Loads.Count);
        // Finishing the stopped loader has no effect, so it stays unfinished and the loading view
        // remains.
        first.Finish();
        Assert.False(first.IsFinished);
        app.Host.StepSeconds(0.2f);
        Assert.Same(ExampleLoadingView.Singleton, Visitor.View.CurrentView);

        loads.Loads[1].Loader.Finish();
        // The fade back is still under way after 0.25 s, unlike the 0.1 s fade into the dark.
        app.Host.StepSeconds(0.25f);
        Assert.InRange(fade.alpha, 0.1f, 0.9f);
        app.WaitFor(() => ExampleGameView.Singleton.IsShowed, "the game view");
        // The fade object is switched off once the screen is light; WaitFor's extra second gives
        // it time to end.
        Assert.False(Visitor.CameraFade.Asset.activeSelf);
        Assert.Same(ExampleGameView.Singleton, Visitor.View.CurrentView);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void AFailedLevelLoadLogsOneErrorAndLeavesTheScreenDarkOnTheLoadingView_WhereEscapeDoesNothing()
    {
        using var app = new SampleApp();
        app.WaitForMenu();

        Visitor.Level!.LoadScene("NoSuchLevel");
        app.WaitFor(() => app.Host.Log.Errors.Any(), "the load error");
        // Escape is tapped after the failure, and a full second follows, so a late change of view
        // or a fade back would show in the asserts below.
        app.Host.TapKey(KeyCode.Escape);
        app.Host.StepSeconds(1f);

        // The engine names the missing scene once itself; the level manager logs it once with its own line.
        var error = Assert.Single(app.Host.Log.Errors, line => line.StartsWith(ExampleLevelManager.LoadFailLine, StringComparison.Ordinal));
        Assert.Contains("NoSuchLevel", error);
        Assert.Same(ExampleLoadingView.Singleton, Visitor.View!.CurrentView);
        Assert.True(Visitor.CameraFade!.Asset!.activeSelf);
        Assert.Equal(1f, Visitor.CameraFade.Asset.GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData("Layout/SaveBtn")]
    [InlineData("Layout/AudioBtn")]
    public void EscapeOnTheSaveSlotAndAudioViewsReturnsToTheMenuBehindAHalfSecondFade(string button)
    {
        using var app = new SampleApp();
        app.WaitForMenu();
        app.Click(ExampleMenuView.Singleton.transform, button);
        // Accepts whichever view is showing as long as it is not the menu, so one wait serves both
        // buttons.
        app.WaitFor(() => Visitor.View!.CurrentView is { IsShowed: true } view && view != ExampleMenuView.Singleton, "the sample view");
        // A fade of zero length makes the screen dark at once, so the fade started by Escape can
        // be measured from its beginning.
        Visitor.CameraFade!.LightToDark(0f);
        app.Host.Step();

        app.Host.TapKey(KeyCode.Escape);
        // Halfway through the half second the alpha is near 0.5 and the menu is already the
        // current view. The 0.35 s below bring the total to 0.6 s, past the end of the fade.
        app.Host.StepSeconds(0.25f);

        var fade = Visitor.CameraFade.Asset!.GetComponent<CanvasGroup>()!;
        Assert.InRange(fade.alpha, 0.1f, 0.9f);
        Assert.Same(ExampleMenuView.Singleton, Visitor.View!.CurrentView);
        app.Host.StepSeconds(0.35f);
        Assert.False(Visitor.CameraFade.Asset.activeSelf);
        Assert.True(ExampleMenuView.Singleton.IsShowed);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void TheAudioViewsFourButtonsPlayStopPauseAndResumeTheSampleMusicOnItsOwnTrack()
    {
        using var app = new SampleApp();
        app.WaitForMenu();
        app.Click(ExampleMenuView.Singleton.transform, "Layout/AudioBtn");
        var view = ExampleAudioView.Singleton;
        app.WaitFor(() => view.IsShowed, "the audio view");
        var panel = view.transform!.Find("BgmPanel");

        // Stopping first makes sure that the playing state checked below comes from the Play
        // button.
        app.Click(panel, "StopBtn");
        app.Click(panel, "PlayBtn");
        var track = view.Music!.SoundTrack!;
        Assert.Same(Visitor.Audio!.Music.GetTrack(ExampleAudioView.MusicTrack), track);
        Assert.Equal((ExampleAudioView.MusicId, true, true), (track.AudioSource!.clip!.name, track.AudioSource.loop, track.IsPlaying));

        app.Click(panel, "PauseBtn");
        Assert.False(track.IsPlaying);
        app.Click(panel, "UnPauseBtn");
        Assert.True(track.IsPlaying);
        app.Click(panel, "StopBtn");
        Assert.False(track.IsPlaying);
        Assert.Empty(app.Host.Log.Errors);
    }

    /// <summary>Writes the language into the settings file the login reads, as an earlier run would have.</summary>
    private static Action<string> StoreLanguage(LanguageId language) => folder =>
    {
        // The folder and the name settings have to match what the login opens, or the stored
        // language would go unnoticed.
        var settings = new SaveDataForFile(string.Empty, folder, "settings", null);
        settings.SetEnum(UserData.LanguageKey, language);
        // The value must be on disk before the launcher scene loads, so it is written at once.
        settings.SaveDataNow();
    };
}
