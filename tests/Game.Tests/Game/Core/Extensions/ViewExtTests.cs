/*
 * Checks the icon loaders and the confirm dialog offered as extensions on the view manager. The
 * icon tests use the shipped content and step the host until callbacks or tasks finish. The
 * confirm test opens the real window over a small text table, presses a button through its click
 * event and looks at what ran and what stayed open.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.Core.Loaders;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Extensions;
using Tarn.Game.UI.Confirm;

namespace Game.Tests.Game.Core.Extensions;

public sealed class ViewExtTests
{
    [Fact]
    public void PropIcons_LoadFromThePropFolderOnEveryCall_AsWholeCentredSprites_AndAMissingIconCallsNothing()
    {
        using var content = new ShippedContentHost();
        var views = new ViewManager(null);
        var sprites = new List<Sprite>();

        views.LoadPropIcon("key", sprites.Add);
        views.LoadPropIcon("key", sprites.Add);
        // The missing icon is requested last, and its callback would add a third sprite.
        views.LoadPropIcon("no_such_icon", sprites.Add);
        // Still empty straight after the calls, so the callbacks run during later steps and not
        // inside LoadPropIcon.
        Assert.Empty(sprites);
        Assert.True(content.Host.StepUntil(() => sprites.Count >= 2));
        // Extra frames give an unwanted third callback the time to arrive before the count is
        // checked.
        content.Host.StepFrames(3);

        Assert.Equal(2, sprites.Count);
        // Each call makes its own sprite, although both share the one loaded texture checked
        // below.
        Assert.NotSame(sprites[0], sprites[1]);
        Assert.All(sprites, sprite =>
        {
            Assert.Same(Resources.Load<Texture2D>("Icon/Prop/key"), sprite.texture);
            Assert.Equal(new Rect(0f, 0f, 128f, 128f), sprite.rect);
            // The pivot is in pixels, so the centre of a 128 by 128 icon is 64, 64.
            Assert.Equal(new Vector2(64f, 64f), sprite.pivot);
        });
    }

    [Fact]
    public async Task LoadIconAsync_GivesTheSprite_AndFailsNamingThePathOfAMissingIcon()
    {
        using var content = new ShippedContentHost();
        var views = new ViewManager(null);

        var piece = await content.Await(views.LoadIconAsync("Icon/Puzzles/puzzle_piece_12"));
        // The load starts here but its failure surfaces only when the task is awaited inside
        // ThrowsAsync.
        var missing = content.Await(views.LoadIconAsync("Icon/Puzzles/puzzle_piece_13"));

        Assert.Equal(180f, piece.rect.width);
        var failure = await Assert.ThrowsAsync<FileNotFoundException>(() => missing);
        Assert.Contains("\"Icon/Puzzles/puzzle_piece_13\"", failure.Message);
    }

    [Theory]
    [InlineData("confirmBtn", 1)]
    [InlineData("cancelBtn", 0)]
    public void ShowConfirm_OpensTheConfirmWindowWithTheQuestion_ConfirmRunsTheActionOnce_AndEitherButtonCloses(string button, int expectedRuns)
    {
        using var screens = new ScreenHost(withShippedContent: true);
        // The window is given a text id, not a sentence, so this table supplies the question for
        // 1009 and must be loaded before ShowConfirm.
        using var texts = new InMemoryConfigTexts(new Dictionary<string, string> { ["Config/ConfirmTexts"] = "id,text\n1009,Start again?\n" });
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile("Config/ConfirmTexts");
        var runs = 0;

        screens.Windows.ShowConfirm("1009", () => runs++, null);
        var window = ConfirmWindow.Instance;
        Assert.True(screens.Host.StepUntil(() => window.IsShowed));
        Assert.Same(window, screens.Windows.TopWindow);
        Assert.Equal("Start again?", window.GetComponent<Text>("contentTxt")!.text);

        var click = window.GetComponent<TarnUIButton>(button)!.onClick;
        click.Invoke();
        // The second click comes before any frame has run, so the action must be guarded at the
        // first click and not by the window having closed.
        click.Invoke();
        screens.Host.StepFrames(2);

        Assert.Equal(expectedRuns, runs);
        Assert.False(window.IsOpen);
        Assert.Null(screens.Windows.TopWindow);
    }
}
