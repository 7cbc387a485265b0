/*
 * Opens the fixture window on a screen host, clicks its tab buttons and compares the events,
 * sprites, page states and page fades that follow. The constructor waits out the opening and then
 * hangs listeners on the three named buttons, so the event list holds only what a test itself sets
 * off. The small helpers at the end turn a name into a button, page, sprite name or screen point.
 * Fades run on stepped time, so a test must step the host before it reads a page's final alpha or
 * active state.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.UI.Tabs;

namespace Game.Tests.Game.UI.Tabs;

/// <summary>
/// The tab widgets on the fixture window (shipped kit sprites under in-memory templates), pressed by
/// clicks at the buttons' screen points; a spy writes every event of every button in the order raised,
/// listening ahead of the group so that a state write is written down before what it sets off.
/// </summary>
public sealed class TabWidgetsTests : IDisposable
{
    private readonly ScreenHost screens = new(
        new Dictionary<string, string> { [TabFixtureWindow.Template + ".prefab.json"] = TabFixtureWindow.TemplateJson },
        withShippedContent: true);

    private readonly List<string> spy = new();

    public TabWidgetsTests()
    {
        Visitor.Window!.Open(Window);
        Assert.True(screens.Host.StepUntil(() => Window.IsShowed), "The fixture did not show.");
        // Lets the opening settle, so no fade is still running when a test reads a page. A page
        // fade fits in this span: the switch test steps the same 0.6 s and then finds alpha 1.
        screens.Host.StepSeconds(0.6f);
        var group = Window.GetComponent<TabButtonGroup>()!;
        foreach (var name in new[] { "TabA", "TabB", "Loose" })
        {
            var button = Button(name);
            // Taking the button out of the group and putting it back after the spy's listeners are
            // added moves the group's listener behind them. Without this, TabA's forced change
            // would be written before the TabB change that caused it.
            group.UnRegister(button);
            button.onValueChange.AddListener((b, selected) => spy.Add($"{b.sceneObject.name} value {selected}"));
            // Sprite and page are read while the event is being raised, so an entry such as "TabB
            // click True tab_selected showing" proves both had already changed before the click
            // listeners ran.
            button.onClick.AddListener((b, selected) => spy.Add($"{b.sceneObject.name} click {selected} {Sprite(b)} {PageMotion(b)}"));
            // "Loose" belongs to no group in the template, so it must not be registered here, or
            // it would stop being a free toggle.
            if (name != "Loose")
            {
                group.Register(button);
            }
        }
    }

    public void Dispose() => screens.Dispose();

    private static TabFixtureWindow Window => TabFixtureWindow.Instance;

    /// <summary>
    /// In the switch case the group reacts inside TabB's value event: TabA's value and click events
    /// both come before TabB's own click. An empty expected string means no event at all, since
    /// joining an empty list gives "".
    /// </summary>
    [Theory]
    [InlineData("press the selected button of a group", "")]
    [InlineData("press an ungrouped toggle twice", "Loose value False|Loose click False tab none|Loose value True|Loose click True tab_selected none")]
    [InlineData("press B while A is selected", "TabB value True|TabA value False|TabA click False tab hiding|TabB click True tab_selected showing")]
    [InlineData("force the current state", "")]
    public void EventsComeInTheirOrder_AndNothingComesWhenNothingChanges(string action, string expected)
    {
        switch (action)
        {
            case "press the selected button of a group":
                Click("TabA");
                break;
            case "press an ungrouped toggle twice":
                Click("Loose");
                Click("Loose");
                break;
            case "press B while A is selected":
                Click("TabB");
                break;
            // Serves "force the current state": TabA is already on and TabB already off, so
            // neither call is a change and nothing may be raised.
            default:
                Button("TabA").ChangeState(true);
                Button("TabB").ChangeState(false);
                break;
        }

        Assert.Equal(expected, string.Join("|", spy));
    }

    [Fact]
    public void AClickBoundInTheTemplateRunsBeforeTheCodeListeners()
    {
        var mark = Window.GetChild("LooseMark")!.sceneObject;
        // Added after the constructor's spy on the same event, so its entry is the last one in the
        // list. It reads the mark during the event, which shows the template's binding had already
        // hidden it by then.
        Button("Loose").onClick.AddListener((_, _) => spy.Add("mark " + mark.activeSelf));

        Click("Loose");

        Assert.False(mark.activeSelf);
        Assert.Equal("mark False", spy[^1]);
    }

    [Fact]
    public void ASwitchMovesTheGroupsSelection_ShowsBsPage_HidesAsPage_AndReachesTheWindowsListener()
    {
        var group = Window.GetComponent<TabButtonGroup>()!;
        Assert.Same(Button("TabA"), group.Select);

        Click("TabB");
        // A page being hidden stays active until its fade ends, so PageA reads as inactive only
        // after this wait.
        screens.Host.StepSeconds(0.6f);

        Assert.Same(Button("TabB"), group.Select);
        Assert.Equal((true, false), (Button("TabB").Selected, Button("TabA").Selected));
        Assert.Equal((false, true), (Page("PageA").activeSelf, Page("PageB").activeSelf));
        Assert.Equal(1f, Page("PageB").GetComponent<CanvasGroup>()!.alpha);
        // TabA also raises a click when it is forced off, but the window listens to TabB alone, so
        // one entry is expected. The missing key costs one logged error and does not stop the
        // window from opening.
        Assert.Equal(["TabB window True"], Window.Heard);
        Assert.Single(screens.Host.Log.Errors, e => e.Contains(TabFixtureWindow.MissingKey, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RightAndMiddleClicksNeitherPressNorChangeTheSprite(int mouseButton)
    {
        screens.Host.Click(PointOf("TabB"), mouseButton);

        Assert.False(Button("TabB").Selected);
        Assert.Equal("tab", Sprite("TabB"));
        Assert.Empty(spy);
    }

    [Fact]
    public void ASubmitPressesTheSelectedObjectsButton()
    {
        // This is the event system's selected object, which receives the submit key. It is
        // separate from the group's selection, which is still TabA at this point.
        EventSystem.current.SetSelected(Button("TabB").sceneObject);

        screens.Host.PressKey(KeyCode.Return);
        screens.Host.Step();
        screens.Host.ReleaseKey(KeyCode.Return);
        screens.Host.Step();

        Assert.True(Button("TabB").Selected);
        Assert.Equal("TabB value True", spy[0]);
    }

    [Fact]
    public void PointerDownAndUpShowThePressedAndNormalSprites_AndAnIgnoredPressKeepsTheNormalOne()
    {
        screens.Host.MoveMouse(PointOf("TabA"));
        screens.Host.PressMouseButton();
        screens.Host.Step();
        Assert.Equal("button_pressed", Sprite("TabA"));

        // TabA is already selected, so the release changes no state. The sprite therefore goes
        // back to the normal "button" and not to "tab_selected", which an accepted press shows, as
        // TabB does below.
        screens.Host.ReleaseMouseButton();
        screens.Host.Step();
        Assert.Equal("button", Sprite("TabA"));

        Click("TabB");
        Assert.Equal("tab_selected", Sprite("TabB"));
    }

    [Fact]
    public void APageHiddenAndShownWithinItsFade_StaysActive_AndFadesInFromZero()
    {
        Click("TabB");
        screens.Host.StepSeconds(0.2f);
        Click("TabA");
        var pageA = Page("PageA").GetComponent<CanvasGroup>()!;
        // The fade-in restarts from zero instead of going on from the alpha the cut-off fade-out
        // had reached.
        Assert.InRange(pageA.alpha, 0f, 0.1f);

        // This brings the time since the first click to 0.2 + 0.45 = 0.65 s, past the point where
        // the first fade-out would have switched PageA off. The page still being active shows that
        // the old fade no longer acts on it.
        screens.Host.StepSeconds(0.45f);
        Assert.True(Page("PageA").activeSelf);
        Assert.InRange(pageA.alpha, 0.8f, 1f);
        screens.Host.StepSeconds(0.3f);
        Assert.Equal(1f, pageA.alpha);
        Assert.False(Page("PageB").activeSelf);
    }

    [Fact]
    public void ADisabledButtonLeavesItsGroup_StaysItsSelection_AndIsStillForcedOffByTheNextPress()
    {
        var group = Window.GetComponent<TabButtonGroup>()!;
        var tabA = Button("TabA");
        tabA.sceneObject.SetActive(false);

        Assert.DoesNotContain(tabA, group.Buttons);
        Assert.Same(tabA, group.Select);
        // TabA is now missing from the group's list but is still its selection, and the press
        // turns it off with the same four events as for an active button.
        Click("TabB");

        Assert.False(tabA.Selected);
        Assert.Same(Button("TabB"), group.Select);
        Assert.Equal(["TabB value True", "TabA value False", "TabA click False tab hiding", "TabB click True tab_selected showing"], spy);
        tabA.sceneObject.SetActive(true);
        Assert.Contains(tabA, group.Buttons);
    }

    [Fact]
    public void AButtonWithoutAGraphic_LogsOnEveryRefresh_AndNeverTouchesItsPage()
    {
        // One refresh during opening logs each of the three lines once. Two clicks add two
        // refreshes, which gives 1 + 2 = 3 for the graphic line below.
        Assert.Equal(1, ErrorsOf(TabButton.EnableSpriteInvalidLine));
        Assert.Equal(1, ErrorsOf(TabButton.DisableSpriteInvalidLine));
        Assert.Equal(1, ErrorsOf(TabButton.GraphicInvalidLine));

        Click("NoGraphic");
        Click("NoGraphic");

        Assert.Equal(3, ErrorsOf(TabButton.GraphicInvalidLine));
        // Two clicks take the toggle through both states, so a refresh that reached the page would
        // have left a fade running on it.
        Assert.True(Page("PageC").activeSelf);
        Assert.False(Tween.IsTweening(Page("PageC").GetComponent<CanvasGroup>()));
    }

    private int ErrorsOf(string line) => screens.Host.Log.Errors.Count(e => e.StartsWith(line, StringComparison.Ordinal));

    private void Click(string name) => screens.Host.Click(PointOf(name));

    private static Vector2 PointOf(string name) => BootedGame.ScreenPointOfPart(name);

    private static TabButton Button(string name) => SceneObject.Find(name)!.GetComponent<TabButton>()!;

    /// <summary>
    /// Has to find inactive pages too, as tests read activeSelf as false from the result.
    /// </summary>
    private static SceneObject Page(string name) => Window.GetChild(name)!.sceneObject;

    private static string Sprite(string name) => Sprite(Button(name));

    private static string Sprite(TabButton button) => button.GetComponent<Image>()!.sprite?.name ?? "none";

    /// <summary>What the button's page is doing: fading out, fading in, or nothing (no page).</summary>
    private static string PageMotion(TabButton button)
    {
        var page = button.sceneObject.name switch { "TabA" => "PageA", "TabB" => "PageB", _ => null };
        if (page is null)
        {
            return "none";
        }

        var group = Page(page).GetComponent<CanvasGroup>()!;
        // "showing" needs an alpha of exactly 0, so it is only seen at the very start of a
        // fade-in, before the tween has moved. A fade-out starts above 0 and reads as "hiding".
        return Tween.IsTweening(group) && group.alpha == 0f ? "showing" : Tween.IsTweening(group) ? "hiding" : "still";
    }
}
