/*
 * Drives the confirm window on a headless host and records each run of its action in a list, so
 * the asserts cover both how often it ran and what state the window was in. Show opens a question
 * and steps until the window is showing, and Click then invokes a button's handler directly
 * instead of going through a screen point. The window is a singleton, so a later opening within a
 * test meets whatever the earlier one left behind.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Game.Core.Extensions;
using Tarn.Game.UI.Confirm;

namespace Game.Tests.Game.UI;

/// <summary>The shipped confirm window: its action runs at most once, and only on confirm.</summary>
public sealed class ConfirmWindowTests : IDisposable
{
    private readonly ScreenHost screens = new(withShippedContent: true);
    private readonly List<bool> runs = new();

    public void Dispose() => screens.Dispose();

    private ConfirmWindow Window => ConfirmWindow.Instance;

    [Fact]
    public void ConfirmRunsTheActionOnceBeforeTheCloseMotion_AndASecondOpenKeepsTheFirstQuestion()
    {
        Show("1009");
        // This action would record false, so a final list of exactly one true proves that the
        // first question's action ran.
        Visitor.Window!.ShowConfirm("other", () => runs.Add(false), new FadeUIMotion());
        screens.Host.StepFrames(2);
        Assert.Equal("1009", Window.GetComponent<LocalizationLabel>("contentTxt")!.key);

        Click("confirmBtn");
        // No frame has passed since the first click, so the window is still fading when this one
        // lands.
        Click("confirmBtn");
        Assert.Equal([true], runs);
        screens.Host.StepSeconds(0.7f);
        Assert.False(Window.Asset!.activeSelf);
        Assert.Equal([true], runs);
    }

    [Theory]
    [InlineData("cancelBtn")]
    [InlineData("CloseBtn")]
    [InlineData("back")]
    public void CancelTheCloseButtonAndBackNeverRunTheAction_NorLeaveItForALaterShowing(string way)
    {
        Show("1009");

        if (way == "back")
        {
            Window.Internal_Back();
        }
        else
        {
            Click(way);
        }

        screens.Host.StepSeconds(0.7f);
        Assert.False(Window.IsOpen);
        // Opens the window without ShowConfirm and so without a new action; the confirm click
        // below could only run one left from before.
        Visitor.Window!.Open(Window, new FadeUIMotion());
        Assert.True(screens.Host.StepUntil(() => Window.IsShowed));
        Click("confirmBtn");
        screens.Host.StepSeconds(0.7f);

        Assert.Empty(runs);
        Assert.False(Window.IsOpen);
    }

    private void Show(string key)
    {
        // Records true only if the window is still open at full alpha, which means the action ran
        // before the close motion.
        Visitor.Window!.ShowConfirm(key, () => runs.Add(Window.IsOpen && Window.GetComponent<CanvasGroup>()!.alpha == 1f), new FadeUIMotion());
        Assert.True(screens.Host.StepUntil(() => Window.IsShowed));
    }

    private void Click(string button) => Window.GetComponent<TarnUIButton>(Path(button))!.onClick.Invoke();

    private static string Path(string button) => button == "CloseBtn" ? "frame/CloseBtn" : button;
}
