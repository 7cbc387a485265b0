using System.Numerics;
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Samples.Checks.Screens;

namespace Samples.Tests.Checks;

/// <summary>The screen check's scene, run headless: a view under a modal window, which its close button closes, over the menu music.</summary>
public sealed class ScreenCheckTests : IDisposable
{
    private readonly HeadlessHost host = SamplesContent.Host();

    public void Dispose()
    {
        SamplesContent.ClearLauncherSlots();
        host.Dispose();
    }

    [Fact]
    public void TheCheckShowsItsViewUnderTheModalWindow_AndTheCloseButtonClosesItAndTakesTheBackdropAway()
    {
        SceneManager.LoadScene("ScreenCheck");
        // The templates are read off the main thread: wait for the window to have shown, not for a number of frames.
        Assert.True(host.StepUntil(() => Visitor.Window?.TopWindow is { IsShowed: true }, 3000), "The window did not show.");
        host.StepSeconds(1f);

        var window = ScreenCheckWindow.Singleton;
        Assert.True(Visitor.View!.IsCurrentView<ScreenCheckView>());
        Assert.Same(window, Visitor.Window!.TopWindow);
        Assert.True(window.IsShowed);
        var layer = window.transform!.parent!;
        var backdrop = layer.GetChild(window.Depth - 1)!.sceneObject;
        Assert.Equal(("DarkModal(Clone)", 0.6f), (backdrop.name, backdrop.GetComponent<CanvasGroup>()!.alpha));
        Assert.False(Visitor.CameraFade!.Asset!.activeSelf);
        Assert.Empty(host.Log.Errors);

        host.Click(new Vector2(100f, 100f));
        Assert.True(window.IsShowed);

        host.MoveMouse(960f, 400f);
        host.StepSeconds(0.3f);
        Assert.True(window.GetChild("Close")!.localScale.X > 1.02f, "The close button does not grow under the pointer.");

        host.Click(new Vector2(960f, 400f));
        host.StepSeconds(0.6f);

        Assert.Null(Visitor.Window.TopWindow);
        Assert.False(window.Asset!.activeSelf);
        Assert.False(backdrop.activeSelf);
        Assert.True(Visitor.View.IsCurrentView<ScreenCheckView>());
    }

    [Fact]
    public void TheCheckPlaysTheMenuMusicOnTheDefaultTrack_AndTheCloseButtonClicks()
    {
        SceneManager.LoadScene("ScreenCheck");
        // The close button is there only once the window's template, read off the main thread, has shown.
        Assert.True(host.StepUntil(() => Visitor.Window?.TopWindow is { IsShowed: true }, 3000), "The window did not show.");
        host.StepSeconds(1f);

        var music = Visitor.Audio!.Music.DefaultBgmTrack;
        Assert.True(music.IsPlaying);
        Assert.Equal(("BGM_test", true), (music.AudioSource!.clip!.name, music.AudioSource.loop));
        Assert.Equal(1, Visitor.Audio.Music.AudioPool.ActiveCount);
        Assert.Equal(0, Visitor.Audio.Sound.AudioPool.ActiveCount);

        host.Click(new Vector2(960f, 400f));

        var click = Assert.Single(Visitor.Audio.Sound.AudioPool.ActiveObjects);
        Assert.True(click.IsPlaying);
        Assert.Equal("propClick", click.AudioSource!.clip!.name);
        host.StepSeconds(0.6f);
        Assert.True(music.IsPlaying);
        Assert.Empty(host.Log.Errors);
    }
}
