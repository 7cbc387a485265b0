/*
 * Exercises the static window manager AntiGUIControl with small templates built in memory in place
 * of the shipped ones. The constructor registers them, initialises the module offline and
 * subscribes to the change event. Tests then open, close and tap windows by name. JournalWindow
 * writes each hook into a shared journal, so the order of hooks can be compared as a list, while
 * AssertState compares the shown list with the backdrop's place and alpha. Each test starts from a
 * new instance and host, and OnDispose takes the event handler off again.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.UI;

namespace AntiAddiction.Tests.UI;

/// <summary>The window manager over in-memory window templates: shown list, backdrop placement, cache and failures.</summary>
public sealed class AntiGUIControlTests : AntiHostFixture
{
    private const string Privacy = "AntiAddictionPrivacyWindow";
    private const string AgeTip = "AgeTipWindow";
    private const string Plain = "FixtureNonModal";
    private const string Stray = "FixtureWithoutWindow";
    private const string Transient = "FixtureTransient";

    /// <summary>
    /// Static because the windows, created by the manager, hold no reference to the test object. It
    /// outlives a single test, so the constructor empties it.
    /// </summary>
    private static readonly List<string> journal = new();
    private int changes;

    /// <summary>
    /// The base constructor has already made the host and the setting. Offline mode and the
    /// templates are put in place before InitSystem, and the journal is emptied last, so nothing
    /// from start-up is left in it.
    /// </summary>
    public AntiGUIControlTests()
    {
        Setting.isOfflineMode = true;
        RegisterFixtures();
        Engine.InitSystem(null, "", null);
        AntiGUIControl.On_WindowChangeHandle += CountChange;
        journal.Clear();
    }

    /// <summary>
    /// Windows and the backdrop are siblings under one parent, so when no window is current the
    /// backdrop leads to the same layer.
    /// </summary>
    private static Transform WindowLayer => AntiGUIControl.CurrentWindow?.transform.parent ?? Backdrop.transform.parent!;

    private static AntiDarkModal Backdrop => AntiGUIControl.DarkModal!;

    [Fact]
    public void TheBackdropFollowsTheTopModalWindowThroughOpensAndCloses()
    {
        Assert.False(Backdrop.sceneObject.activeSelf);

        AntiGUIControl.OpenWindow(Privacy);
        // Each window carries its own backdrop alpha: 0.6 is set on the Privacy template, 0.3 is
        // what AgeTip has without being set up.
        AssertState(new[] { Privacy }, Privacy, 0.6f);

        AntiGUIControl.OpenWindow(AgeTip);
        AssertState(new[] { Privacy, AgeTip }, AgeTip, 0.3f);

        AntiGUIControl.CloseWindow(AgeTip);
        AssertState(new[] { Privacy }, Privacy, 0.6f);

        AntiGUIControl.CloseWindow(Privacy);
        Assert.Empty(AntiGUIControl.CurrentWindowList);
        Assert.Equal("", AntiGUIControl.CurrentWindowName);
        Assert.False(Backdrop.sceneObject.activeSelf);
        // Two opens and two closes raise one change each.
        Assert.Equal(4, changes);
        Assert.Equal(
            new[] { "Privacy OnShowIng", "Privacy OnShowed", "AgeTip OnShowIng", "AgeTip OnShowed", "AgeTip OnClosing", "AgeTip OnClosed", "Privacy OnClosing", "Privacy OnClosed" },
            journal);
    }

    [Fact]
    public void ReopeningAShownWindowBringsItUpWithoutItsHooks()
    {
        AntiGUIControl.OpenWindow(Privacy);
        AntiGUIControl.OpenWindow(AgeTip);
        journal.Clear();
        changes = 0;

        AntiGUIControl.OpenWindow(Privacy);

        Assert.Empty(journal);
        Assert.Equal(0, changes);
        // The list keeps the order of opening, with AgeTip still last; only the place among the
        // siblings changes, and the last child is drawn on top.
        Assert.Equal(new[] { Privacy, AgeTip }, AntiGUIControl.CurrentWindowList);
        var privacy = AntiGUIControl.GetWindow(Privacy)!;
        Assert.Equal(WindowLayer.childCount - 1, privacy.Depth);
    }

    [Fact]
    public void ClosingAWindowThatIsNotShownChangesNothing()
    {
        AntiGUIControl.OpenWindow(Privacy);
        AntiGUIControl.OpenWindow(AgeTip);
        AntiGUIControl.CloseWindow(AgeTip);
        changes = 0;
        var childrenBefore = WindowLayer.childCount;

        // AgeTip has been open and is now closed, Transient was never opened. Neither call may
        // raise a change, create a window or move the backdrop, which the child count and depth
        // below show.
        AntiGUIControl.CloseWindow(AgeTip);
        AntiGUIControl.CloseWindow(Transient);

        Assert.Equal(0, changes);
        Assert.Equal(new[] { Privacy }, AntiGUIControl.CurrentWindowList);
        Assert.Equal(childrenBefore, WindowLayer.childCount);
        Assert.Equal(AntiGUIControl.GetWindow(Privacy)!.Depth - 1, Backdrop.CurrentDepth);
    }

    [Fact]
    public void CloseCurrentRunsTheOldWindowsClosingBeforeTheNewOneOpens()
    {
        AntiGUIControl.OpenWindow(Privacy);
        journal.Clear();

        // The closed window runs both its closing hooks before the new one runs its first, and the
        // argument array arrives in OnShowIng.
        AntiGUIControl.OpenWindow(AgeTip, closeCurrent: true, arg: new object?[] { "hello" });

        Assert.Equal(new[] { "Privacy OnClosing", "Privacy OnClosed", "AgeTip OnShowIng hello", "AgeTip OnShowed" }, journal);
        Assert.Equal(new[] { AgeTip }, AntiGUIControl.CurrentWindowList);
    }

    [Fact]
    public void ABackdropTapReachesOnlyTheCurrentModalWindow()
    {
        AntiGUIControl.OpenWindow(Privacy);
        Backdrop.OnClickDarkModal();
        // Plain is not modal, so the backdrop stays under Privacy although Plain is now current. A
        // tap then reaches neither of them.
        AntiGUIControl.OpenWindow(Plain);
        journal.Clear();

        Backdrop.OnClickDarkModal();

        Assert.Empty(journal);
        Assert.Equal(AntiGUIControl.GetWindow(Privacy)!.Depth - 1, Backdrop.CurrentDepth);
        AntiGUIControl.CloseWindow(Plain);
        journal.Clear();
        // With Plain gone Privacy is current again and the same tap gets through.
        Backdrop.OnClickDarkModal();
        Assert.Equal(new[] { "Privacy OnClickModalHandle" }, journal);
    }

    /// <summary>
    /// The game's button covers the whole screen, and the click near the corner is first shown to
    /// hit it. Only because of that does the unchanged count after the second click prove that the
    /// backdrop took the tap.
    /// </summary>
    [Fact]
    public void ATapOnTheBackdropGoesThroughItsButtonAndNotToTheGameBelow()
    {
        var game = new SceneObject("GameCanvas").AddComponent<Canvas>()!;
        game.sceneObject.AddComponent<GraphicRaycaster>();
        game.sortingOrder = 100;
        var gameButton = new SceneObject("GameButton").AddComponent<RectTransform>()!;
        gameButton.SetParent(game.transform, false);
        (gameButton.anchorMin, gameButton.anchorMax, gameButton.sizeDelta) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero);
        gameButton.sceneObject.AddComponent<Image>();
        var gameClicks = 0;
        gameButton.sceneObject.AddComponent<Button>()!.onClick.AddListener(() => gameClicks++);
        // A frame passes before each click, so the objects just made or opened have been through
        // an update when the tap arrives.
        Host.Step();
        Host.Click(new System.Numerics.Vector2(20f, 20f));
        Assert.Equal(1, gameClicks);

        AntiGUIControl.OpenWindow(Privacy);
        Host.Step();
        journal.Clear();
        Host.Click(new System.Numerics.Vector2(20f, 20f));

        Assert.Equal(new[] { "Privacy OnClickModalHandle" }, journal);
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void AMissingTemplateOrOneWithoutAWindowOpensNothingAndLeavesNoCopy()
    {
        var childrenBefore = WindowLayer.childCount;

        AntiGUIControl.OpenWindow("NoSuchWindow");
        AntiGUIControl.OpenWindow(Stray);
        // Opened twice on purpose: the second failure must be reported like the first, so two
        // errors are expected below.
        AntiGUIControl.OpenWindow(Stray);
        // Gives the engine a frame to carry out any destruction still pending before the children
        // are counted.
        Host.Step();

        Assert.Empty(AntiGUIControl.CurrentWindowList);
        Assert.Equal(childrenBefore, WindowLayer.childCount);
        Assert.Contains("未找到预制:Windows/NoSuchWindow", Host.Log.Errors);
        Assert.Equal(2, Host.Log.Errors.Count(e => e == Stray + "预制未添加TarnWindow脚本!"));
    }

    [Fact]
    public void ADuplicateRegistrationKeepsTheFirst()
    {
        // No template exists under the name Elsewhere, so the open below would fail if the second
        // registration had replaced the first.
        AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(AgeTip, "Elsewhere"));

        AntiGUIControl.OpenWindow(AgeTip);

        Assert.Contains("重复注册ScreenName：" + AgeTip, Host.Log.Errors);
        Assert.Equal(AgeTip, AntiGUIControl.CurrentWindowName);
    }

    [Fact]
    public void AWindowThatIsNotCachedIsMadeAnewOnEachOpen()
    {
        AntiGUIControl.OpenWindow(Transient);
        var first = AntiGUIControl.GetWindow(Transient)!;

        AntiGUIControl.CloseWindow(Transient);
        // The frame lets the closed window's destruction complete before the name is opened again.
        Host.Step();
        AntiGUIControl.OpenWindow(Transient);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, AntiGUIControl.GetWindow(Transient));
    }

    [Fact]
    public void CleaningTheCacheDestroysOnlyClosedWindows()
    {
        AntiGUIControl.OpenWindow(Privacy);
        AntiGUIControl.OpenWindow(AgeTip);
        var privacy = AntiGUIControl.GetWindow(Privacy)!;
        var ageTip = AntiGUIControl.GetWindow(AgeTip)!;
        AntiGUIControl.CloseWindow(AgeTip);

        // AgeTip is closed but still held in the cache, Privacy is on screen; cleaning may take
        // the first only.
        AntiGUIControl.CleanWindowCache();
        Host.Step();

        Assert.True(ageTip.IsDestroyed);
        Assert.False(privacy.IsDestroyed);
        AntiGUIControl.CloseAllWindows();
        Assert.Empty(AntiGUIControl.CurrentWindowList);
    }

    [Fact]
    public void BeforeInitialisationTheManagerWarnsAndDoesNothing()
    {
        // The constructor's InitSystem belonged to the old host. The new one is left
        // uninitialised, with the templates registered again, so a missing template cannot be why
        // nothing opens.
        Restart(_ => { });
        RegisterFixtures();

        Assert.Null(AntiGUIControl.GetWindow(Privacy));
        AntiGUIControl.OpenWindow(Privacy);

        Assert.Empty(AntiGUIControl.CurrentWindowList);
        // One warning from GetWindow and one from OpenWindow.
        Assert.Equal(2, Host.Log.Warnings.Count(w => w == "The anti addiction system is not initialized"));
    }

    [Fact]
    public void TheBackdropIsDrawnBetweenTheTopModalWindowAndTheOneBelowOverTheGame()
    {
        var game = new SceneObject("GameCanvas").AddComponent<Canvas>()!;
        game.sortingOrder = 10;
        var gameButton = new SceneObject("GameButton").AddComponent<RectTransform>()!;
        gameButton.SetParent(game.transform, false);
        var gameImage = gameButton.sceneObject.AddComponent<Image>()!;
        AntiGUIControl.OpenWindow(Privacy);
        AntiGUIControl.OpenWindow(AgeTip);

        // A frame has to run so that the draw list holds the windows just opened.
        Host.Step();

        var draw = Host.Context.DrawList;
        var privacy = AntiGUIControl.GetWindow(Privacy)!;
        var ageTip = AntiGUIControl.GetWindow(AgeTip)!;
        Assert.True(draw.DrawnBefore(gameImage, privacy.sceneObject));
        Assert.True(draw.DrawnBefore(privacy.sceneObject, Backdrop.sceneObject));
        Assert.True(draw.DrawnBefore(Backdrop.sceneObject, ageTip.sceneObject));
        // The alpha is checked on what is drawn as well, not just on the component's colour.
        Assert.Equal(0.3f, draw.ItemsFor(Backdrop.darkImage!).Single().Color.a, 1e-4f);
    }

    /// <summary>
    /// Expects shown in order of opening, and the backdrop active, bound to the current window and
    /// exactly one place below it. It only suits states in which the current window is modal.
    /// </summary>
    private void AssertState(string[] shown, string current, float alpha)
    {
        Assert.Equal(shown, AntiGUIControl.CurrentWindowList);
        Assert.Equal(current, AntiGUIControl.CurrentWindowName);
        var window = AntiGUIControl.GetWindow(current)!;
        Assert.True(Backdrop.sceneObject.activeSelf);
        Assert.Same(window, Backdrop.bindWindow);
        Assert.Equal(window.Depth - 1, Backdrop.CurrentDepth);
        Assert.Equal(alpha, Backdrop.darkImage!.color.a);
    }

    private void CountChange() => changes++;

    /// <summary>
    /// The event is static and would keep this test object alive and counting through later tests.
    /// The base Dispose calls this before it takes down the canvas and the host.
    /// </summary>
    protected override void OnDispose() => AntiGUIControl.On_WindowChangeHandle -= CountChange;

    private void RegisterFixtures()
    {
        // 0.6 differs from the alpha of an unchanged window, so the backdrop's colour shows which
        // window it follows.
        Fixture(Privacy, "Privacy", w => w.modalAlpha = 0.6f);
        Fixture(AgeTip, "AgeTip");
        Fixture(Plain, "Plain", w => w.modal = false);
        Fixture(Transient, "Transient", w => w.donotCache = true);
        // A template that can be found and copied but has no window component, for the failure
        // that comes after loading.
        var stray = new SceneObject(Stray);
        stray.SetActive(false);
        stray.AddComponent<RectTransform>();
        stray.AddComponent<Image>();
        Resources.Register("Windows/" + Stray, stray);
        if (!AntiGUIControl.CurrentWindowList.Contains(AgeTip))
            AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(AgeTip, AgeTip));
    }

    /// <summary>
    /// The label and the changes from setUp are made on the template, and the windows opened from
    /// it carry them.
    /// </summary>
    private void Fixture(string templateName, string label, Action<JournalWindow>? setUp = null) =>
        WindowTemplate<JournalWindow>(templateName, window =>
        {
            // Drawn, but not a ray-cast target, so a tap beside the panel reaches the backdrop.
            window.sceneObject.AddComponent<Image>()!.raycastTarget = false;
            window.label = label;
            setUp?.Invoke(window);
        });

    /// <summary>A window that writes each hook into the test's journal.</summary>
    private sealed class JournalWindow : AntiWindow
    {
        public string label = "";

        /// <summary>
        /// Writes just the first argument, as in "AgeTip OnShowIng hello"; a null or empty array
        /// leaves the plain hook name.
        /// </summary>
        protected override void OnShowIng(object?[]? arg) =>
            journal.Add(arg is { Length: > 0 } ? $"{label} OnShowIng {arg[0]}" : $"{label} OnShowIng");

        protected override void OnShowed() => journal.Add($"{label} OnShowed");

        protected override void OnClosing() => journal.Add($"{label} OnClosing");

        protected override void OnClosed() => journal.Add($"{label} OnClosed");

        protected override void OnClickModalHandle() => journal.Add($"{label} OnClickModalHandle");
    }
}
