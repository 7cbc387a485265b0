/*
 * Opens the settings window on a fresh save and checks volumes, language entries and their markers
 * against Visitor.UserData and Visitor.Localization. Language tests go through OpenIn, which
 * starts localization, stores the language, opens the window and waits out the marker's motion;
 * tests that prepare the store themselves call Open after it. Clicks and drags go to screen points
 * computed from the parts. The window is a shared instance, so its parts are looked up anew
 * through the small helpers at the bottom.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Motions;
using Tarn.Game.UI.Settings;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>
/// The shipped settings window over a fresh settings store, opened as the title menu opens it, and
/// played by clicks and drags at its parts' screen points.
/// </summary>
public sealed class SettingWindowTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly ShippedScreens screens;
    private readonly List<string> heard = new();

    public SettingWindowTests()
    {
        // The save is opened before the screens are built on it, and the view manager comes last;
        // Dispose undoes this in reverse order.
        game.OpenSave();
        screens = new ShippedScreens();
        Visitor.View = new ViewManager(TestScene.Canvas().GetComponent<RectTransform>());
    }

    public void Dispose()
    {
        Visitor.View = null;
        screens.Dispose();
        game.Dispose();
    }

    private static SettingWindow Window => SettingWindow.Instance;

    /// <summary>
    /// Null volumes mean that nothing is written, and the sliders then show 1. With None stored, no
    /// entry may be marked although localization runs in Chinese, so the mark follows the stored
    /// value and not the current language.
    /// </summary>
    [Theory]
    [InlineData(null, null, LanguageId.Chinese, 1f, 1f, "Chinese")]
    [InlineData(0.25f, 0.75f, LanguageId.English, 0.25f, 0.75f, "English")]
    [InlineData(null, null, LanguageId.None, 1f, 1f, "")]
    public void OpeningShowsTheStoredVolumes_AndMarksExactlyTheStoredLanguage(
        float? sound, float? music, LanguageId stored, float shownSound, float shownMusic, string marked)
    {
        // The two volumes are given together or not at all, which is why music is unwrapped
        // unchecked.
        if (sound is { } s)
        {
            Visitor.UserData.SoundVolume = s;
            Visitor.UserData.MusicVolume = music!.Value;
        }

        Visitor.SaveData.Global.SetEnum(UserData.LanguageKey, stored);
        StartLocalization(LanguageId.Chinese);
        Open();

        Assert.Equal(shownSound, Slider("soundSlider").value);
        Assert.Equal(shownMusic, Slider("musicSlider").value);
        Assert.Equal(["Chinese", "English"], Window.Logics.Select(l => l.LanguageId.ToString()));
        // Joining the selected entries checks number and identity at once: two marks would give
        // "Chinese,English" and none gives an empty string.
        Assert.Equal(marked, string.Join(",", Window.Logics.Where(l => Item(l).IsSelected).Select(l => l.LanguageId.ToString())));
        // Lets the marker motions end, so that just the marker of the stored language is still
        // active.
        game.Host.StepSeconds(0.6f);
        Assert.Equal(marked == "" ? 0 : 1, Window.Logics.Count(l => Marker(l).sceneObject.activeSelf));
        Assert.Equal("简体中文", Item(Window.Logics[0]).displayLabel!.text);
        Assert.Equal("Localize_Chinese", Item(Window.Logics[0]).iconImg!.sprite!.texture.name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADraggedSliderStoresItsVolume_AndAnnouncesTheChange()
    {
        StartLocalization(LanguageId.Chinese);
        Visitor.UserData.AddListener(EventName.SOUND_VOLUME_CHANGED, () => heard.Add("sound"));
        Open();
        var slider = Slider("soundSlider");

        // Dragging from the handle to the slider's own screen point leaves the value near half,
        // hence the range 0.4 to 0.6.
        game.Host.Drag(BootedGame.ScreenPointOfPart(slider.handleRect!), BootedGame.ScreenPointOfPart(slider.GetComponent<RectTransform>()!), moves: 4);

        Assert.InRange(Visitor.UserData.SoundVolume, 0.4f, 0.6f);
        Assert.Equal(slider.value, Visitor.UserData.SoundVolume);
        Assert.Contains("sound", heard);
        // The other volume must keep its unset value of 1.
        Assert.Equal(1f, Visitor.UserData.MusicVolume);
    }

    [Fact]
    public void AnotherEntry_GrowsItsMarkerIn_ShrinksTheOldOneAway_AndSwitchesEveryLabel()
    {
        OpenIn(LanguageId.Chinese);
        var (chinese, english) = (Window.Logics[0], Window.Logics[1]);

        Click(english);
        game.Host.StepSeconds(0.25f);

        Assert.Equal(LanguageId.English, Visitor.UserData.LanguageId);
        Assert.Equal("Sound", Label("SoundLabel"));
        // Midway, the incoming marker is larger than 1 and comes down to 1 while its alpha rises;
        // the outgoing one shrinks below 1 as it fades.
        Assert.InRange(Marker(english).transform.localScale.X, 1.01f, 1.19f);
        Assert.InRange(Marker(english).color.a, 0.05f, 0.95f);
        Assert.InRange(Marker(chinese).transform.localScale.X, 0.51f, 0.99f);
        Assert.InRange(Marker(chinese).color.a, 0.05f, 0.95f);
        // 0.6 s after the click both motions are over, and the old marker is switched off instead
        // of left transparent.
        game.Host.StepSeconds(0.35f);
        Assert.Equal((1f, 1f), (Marker(english).transform.localScale.X, Marker(english).color.a));
        Assert.False(Marker(chinese).sceneObject.activeSelf);
    }

    [Fact]
    public void TheSelectedEntryAgain_StoresTheSameLanguage_AnnouncesIt_AndKeepsItsMarker()
    {
        OpenIn(LanguageId.English);
        // Added after the window has opened, so the start of localization is not counted and
        // exactly one entry must be heard.
        Visitor.Localization.AddListener(EventName.CHANGED, () => heard.Add("changed"));

        Click(Window.Logics[1]);
        game.Host.StepSeconds(0.6f);

        Assert.Equal(["changed"], heard);
        Assert.Equal(LanguageId.English, Visitor.UserData.LanguageId);
        Assert.Equal((1f, 1f, true), (Marker(Window.Logics[1]).transform.localScale.X, Marker(Window.Logics[1]).color.a, Marker(Window.Logics[1]).sceneObject.activeSelf));
    }

    [Fact]
    public void ChoosingABackWithinTheFadeOut_KeepsTheFirstEntrysMarker()
    {
        OpenIn(LanguageId.Chinese);
        var (chinese, english) = (Window.Logics[0], Window.Logics[1]);

        Click(english);
        // Short enough that both markers are still moving when the choice is reversed. The end of
        // the first fade-out must then not switch off the marker that has been chosen again.
        game.Host.StepSeconds(0.1f);
        Click(chinese);
        game.Host.StepSeconds(1f);

        Assert.True(Item(chinese).IsSelected);
        Assert.Equal((true, 1f, 1f), (Marker(chinese).sceneObject.activeSelf, Marker(chinese).transform.localScale.X, Marker(chinese).color.a));
        Assert.False(Marker(english).sceneObject.activeSelf);
    }

    [Fact]
    public void ASwitchThatThrows_IsLogged_AndFallsBackToChinese()
    {
        OpenIn(LanguageId.Chinese);
        var throwing = true;
        Visitor.Localization.AddListener(EventName.CHANGED, () =>
        {
            if (throwing)
            {
                // Cleared before the throw, so the change announced by the fallback to Chinese
                // passes this listener. Were it to throw again, the fallback itself would fail.
                throwing = false;
                throw new InvalidOperationException("a listener that fails once");
            }
        });

        Click(Window.Logics[1]);

        Assert.Equal(LanguageId.Chinese, Visitor.UserData.LanguageId);
        Assert.Equal(LanguageId.Chinese, Visitor.Localization.CurrentLanguage);
        // The start of the line is compared, which leaves room for the details of the exception
        // after it.
        Assert.Contains(game.Errors, e => e.StartsWith(LanguageItemLogic.SwitchFailedLine, StringComparison.Ordinal));
    }

    [Fact]
    public void ARightClickOnAnEntryDoesNothing()
    {
        OpenIn(LanguageId.Chinese);

        game.Host.Click(BootedGame.ScreenPointOfPart(Window.Logics[1].Asset!.GetComponent<RectTransform>()!), button: 1);

        Assert.Equal(LanguageId.Chinese, Visitor.UserData.LanguageId);
        Assert.Equal("音效", Label("SoundLabel"));
    }

    [Fact]
    public void ATouchOutsideClosesTheWindowWithItsMotion_AndItStopsFollowingTheLanguage()
    {
        OpenIn(LanguageId.Chinese);

        game.Host.Click(new Vector2(60f, 60f));
        game.Host.StepSeconds(0.2f);

        // The window counts as closed at once, while its asset stays active and rises for the 0.5
        // s of the motion; 0.7 s after the click it is inactive.
        Assert.False(Window.IsOpen);
        Assert.True(Window.Asset!.activeSelf);
        Assert.True(Window.transform!.localPosition.Y > 1f);
        game.Host.StepSeconds(0.5f);
        Assert.False(Window.Asset.activeSelf);
        Visitor.UserData.LanguageId = LanguageId.English;
        // The stored language is now English, yet the Chinese entry keeps its mark because the
        // closed window no longer listens.
        Assert.True(Item(Window.Logics[0]).IsSelected);
    }

    private static void StartLocalization(LanguageId language) => Visitor.Localization.Init(language, LanguageId.None, LanguageId.English);

    private void Open()
    {
        Visitor.Window!.Open(Window, new FallUIYoyoMotion(0.5f, 0.5f));
        // Waits for the end of the opening motion, since clicks are aimed at where the parts stand
        // at that moment.
        Assert.True(game.Host.StepUntil(() => Window.IsShowed), "The settings window did not show.");
    }

    /// <summary>Starts localization in the language, stores it as the user's, opens the window and lets the marker settle.</summary>
    private void OpenIn(LanguageId language)
    {
        StartLocalization(language);
        // Stored before opening, because the window marks its entry from the stored language as it
        // opens.
        Visitor.UserData.LanguageId = language;
        Open();
        game.Host.StepSeconds(0.6f);
    }

    private void Click(LanguageItemLogic entry) =>
        game.Host.Click(BootedGame.ScreenPointOfPart(entry.Asset!.GetComponent<RectTransform>()!));

    private static Slider Slider(string key) => Window.GetComponent<Slider>(key)!;

    private static string Label(string name) => Window.GetComponent<Text>(name)!.text;

    private static LanguageItem Item(LanguageItemLogic entry) => entry.GetComponent<LanguageItem>()!;

    private static Image Marker(LanguageItemLogic entry) => Item(entry).isSelectedImg!;
}
