/*
 * Checks how a puzzle panel is opened by its entry, closed by its backdrop or by solving its
 * puzzle, and deactivated after a delay. Build wires up an entry, a panel root, two counting
 * triggers and, if wanted, a puzzle; the tests then tap through the pointer and step game time.
 * Closing has two moments that are checked apart: the hide, when the triggers run, and the later
 * deactivation of the root. Time steps are chosen just before and just after each delay.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.Core.MiniGames;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.World.Clickables;
using Tarn.Game.World.MiniGames;
using Tarn.Game.World.Triggers;
using Tarn.Game.World.Tweens;

namespace Game.Tests.Game.World.MiniGames;

/// <summary>Puzzle panels opened by their entry and closed by their backdrop, through pointer input at screen points (100 pixels per unit around the centre).</summary>
public sealed class PanelTests : IDisposable
{
    private const string Puzzle = "A1_passwordMachine";
    private readonly GameHost game = new();

    public PanelTests() => Begin();

    public void Dispose() => game.Dispose();

    private sealed record Panel(MiniGameRoot Root, MiniGameEntry Entry, CountingTrigger Shown, CountingTrigger Hidden, TestPanel? Game);

    private void Begin()
    {
        game.OpenSave();
        // Taps reach colliders only through a raycaster on the camera, so this has to be in place
        // before a test taps.
        TestScene.MainCamera().sceneObject.AddComponent<PhysicsRaycaster>();
    }

    /// <summary>An entry at (-3, 0) and a panel whose backdrop covers the screen, built inactive and then activated as a scene load does.</summary>
    private static Panel Build(bool withGame = true, bool hideIfUnlocked = true, bool hideOnAwake = true, float hideDelay = 0.5f, float unlockDelay = 0f)
    {
        var rootObject = new SceneObject("Panel");
        rootObject.SetActive(false);
        TestPanel? puzzle = null;
        if (withGame)
        {
            var gameChild = new SceneObject("Game");
            gameChild.transform.SetParent(rootObject.transform, false);
            puzzle = TestPanel.Make<TestPanel>(Puzzle, parent: gameChild);
            // The root above it is still inactive, so the puzzle does not wake until the root is
            // activated at the end.
            puzzle.sceneObject.SetActive(true);
        }

        var backdrop = new SceneObject("Backdrop");
        backdrop.transform.SetParent(rootObject.transform, false);
        // At 100 pixels per unit this covers 1920 by 1080 pixels, the whole screen.
        backdrop.AddComponent<BoxCollider2D>()!.size = new Vector2(19.2f, 10.8f);
        var root = rootObject.AddComponent<MiniGameRoot>()!;
        root.background = backdrop.AddComponent<Clickable>();
        root.hideDelay = hideDelay;
        root.unlockDelay = unlockDelay;
        root.hideOnAwake = hideOnAwake;
        var shown = new SceneObject("Shown").AddComponent<CountingTrigger>()!;
        var hidden = new SceneObject("Hidden").AddComponent<CountingTrigger>()!;
        root.onShowTriggers = [shown];
        // The gap in front checks that a null entry does not keep the trigger behind it from
        // running.
        root.onHideTriggers = [null, hidden];

        var entryObject = new SceneObject("Entry");
        entryObject.SetActive(false);
        entryObject.transform.position = new Vector3(-3f, 0f, 0f);
        entryObject.AddComponent<BoxCollider2D>()!.size = Vector2.One;
        var entry = entryObject.AddComponent<MiniGameEntry>()!;
        entry.miniGameRoot = root;
        entry.hideIfGameUnlocked = hideIfUnlocked;

        // Activated only after both objects are fully wired, so neither wakes with missing
        // references.
        rootObject.SetActive(true);
        entryObject.SetActive(true);
        return new Panel(root, entry, shown, hidden, puzzle);
    }

    /// <summary>
    /// Builds a fade of 0.2 seconds on the panel's root. It sits on an object of its own, so it
    /// does not go inactive together with the panel.
    /// </summary>
    private static TweenAlpha Fade(MiniGameRoot root, float from, float to)
    {
        var holder = new SceneObject("Fade");
        holder.SetActive(false);
        var fade = holder.AddComponent<TweenAlpha>()!;
        (fade.target, fade.startValue, fade.endValue, fade.duration) = (root.sceneObject, from, to, 0.2f);
        holder.SetActive(true);
        return fade;
    }

    private static TweenPlayTrigger Player(TweenBase tween)
    {
        var player = new SceneObject("Tweens").AddComponent<TweenPlayTrigger>()!;
        player.tweens = [null, tween];
        return player;
    }

    /// <summary>
    /// Turns world units into pixels around the centre: (-3, 0) becomes (660, 540), on the entry,
    /// and (3, 2) becomes (1260, 740), which only the backdrop covers.
    /// </summary>
    private void Tap(float x, float y) => game.Host.Click(new Vector2(960f + x * 100f, 540f + y * 100f));

    [Fact]
    public void TheEntryOpensThePanel_AndABackdropTapHidesItAtOnceAndDeactivatesItHalfASecondLater()
    {
        var panel = Build();
        var fadeIn = Fade(panel.Root, 0f, 1f);
        var fadeOut = Fade(panel.Root, 1f, 0f);
        panel.Root.onShowTweener = Player(fadeIn);
        panel.Root.onHideTweener = Player(fadeOut);
        game.Host.Step();
        Assert.False(panel.Root.IsActive);

        Tap(-3f, 0f);
        Assert.True(panel.Root.IsActive);
        Assert.Equal(1, panel.Shown.Ons);
        // Showing a panel that is already shown must not run its triggers a second time.
        panel.Root.Show();
        Assert.Equal(1, panel.Shown.Ons);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(1f, fadeIn.Progress);

        Tap(3f, 2f);
        Assert.Equal(1, panel.Hidden.Ons);
        // After 0.4 seconds the 0.2 second fade is over but the 0.5 second hide delay is not, so
        // the panel is still active. The next 0.2 seconds take it past the delay.
        game.Host.StepSeconds(0.4f);
        Assert.Equal(0f, fadeOut.Progress);
        Assert.True(panel.Root.IsActive);
        game.Host.StepSeconds(0.2f);
        Assert.False(panel.Root.IsActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASolvedPuzzleClosesItsPanelOneSecondAfterTheUnlock_GoneHalfASecondLater_WhileAnotherIdChangesNothing()
    {
        var panel = Build(unlockDelay: 1f);
        game.Host.Step();
        Tap(-3f, 0f);
        game.Host.Step();

        Visitor.MiniGame.Unlock("A1_flower");
        // Waits longer than the one second unlock delay, so a reaction to the wrong id would have
        // shown by now.
        game.Host.StepSeconds(1.2f);
        Assert.Equal(0, panel.Hidden.Ons);
        Assert.True(panel.Entry.sceneObject.activeSelf);

        panel.Game!.Solve();
        // The entry disappears at the unlock itself, without waiting for the panel to close.
        Assert.False(panel.Entry.sceneObject.activeSelf);
        game.Host.StepSeconds(0.9f);
        Assert.Equal(0, panel.Hidden.Ons);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(1, panel.Hidden.Ons);
        Assert.True(panel.Root.IsActive);
        // Totals 1.6 seconds since the unlock, past the 1 second before the hide plus the 0.5
        // seconds before the deactivation.
        game.Host.StepSeconds(0.5f);
        Assert.False(panel.Root.IsActive);
    }

    [Fact]
    public void AnEntryOfASolvedPuzzleIsGoneWhenItsSceneStarts_AndWithoutThatFlagItStays()
    {
        Visitor.MiniGame.Unlock(Puzzle);
        var hiding = Build();
        var staying = Build(hideIfUnlocked: false);
        game.Host.Step();

        Assert.False(hiding.Entry.sceneObject.activeSelf);
        Assert.True(staying.Entry.sceneObject.activeSelf);
    }

    [Fact]
    public void APanelNotHiddenAtWakeIsVisibleAtOnceAndListensFromItsStart()
    {
        // With both delays at zero the panel closes within the call to Solve, so no step is needed
        // before the check.
        var panel = Build(hideOnAwake: false, hideDelay: 0f);
        Assert.True(panel.Root.IsActive);
        game.Host.Step();

        panel.Game!.Solve();
        Assert.False(panel.Root.IsActive);
        // Being visible from the start does not count as being shown, so the show trigger has not
        // run.
        Assert.Equal((0, 1), (panel.Shown.Ons, panel.Hidden.Ons));
    }

    [Fact]
    public void ACluePanelWithoutAPuzzleClosesOnlyByItsBackdrop_AndItsEntryNeverHides()
    {
        var panel = Build(withGame: false, hideDelay: 0f);
        game.Host.Step();
        Tap(-3f, 0f);
        game.Host.Step();
        // The panel has no puzzle to compare an id with, so this unlock must change neither the
        // panel nor its entry, even after a second.
        Visitor.MiniGame.Unlock(Puzzle);
        game.Host.StepSeconds(1f);
        Assert.True(panel.Root.IsActive);
        Assert.True(panel.Entry.sceneObject.activeSelf);

        Tap(3f, 2f);
        Assert.False(panel.Root.IsActive);
    }

    [Fact]
    public void AHideStillPendingWhenItsSceneUnloadsEndsHarmlessly()
    {
        var panel = Build();
        game.Host.Step();
        Tap(-3f, 0f);
        game.Host.Step();
        // Starts a hide that still has half a second to go when the scene is unloaded. Stepping a
        // full second passes that moment with the panel already destroyed.
        Tap(3f, 2f);

        SceneManager.LoadScene("Empty");
        game.Host.StepSeconds(1f);

        Assert.True(panel.Root.IsDestroyed());
        Assert.Empty(game.Errors);
    }
}
