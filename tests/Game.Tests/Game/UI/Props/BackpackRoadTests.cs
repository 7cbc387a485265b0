/*
 * Plays one unbroken path from a prepared save: continue into the level, step through the three
 * props and back, hold the key and use it on the scene's slot. The test boots the game itself and
 * InGameBar only wraps it, so disposing the BootedGame is the only cleanup needed.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Effects;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.UI.Props;

/// <summary>The backpack's road on the shipped content by taps alone: continue into the first level, step, hold, use.</summary>
public sealed class BackpackRoadTests : IDisposable
{
    private readonly BootedGame game = new(new PreparedSave { Props = ["key", "coin", "note"], Levels = ["Level_A1"] }.WriteTo);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ContinueStepHoldTheKeyAndUseItOnTheSlot_TheEffectPlaysThere_AndTheBarMovesOn()
    {
        game.WaitUntil(() => game.Flow is FlowTeach && TeachView.Instance.IsShowed, "The tutorial");
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene("MenuScene", MenuView.Instance);
        game.TapPart("continueBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        var view = new InGameBar(game);
        view.WaitForIcon("key");

        // Two steps take the bar from index 0 to 2, the last prop, where the right arrow is hidden
        // and Find returns null.
        game.TapPart("arrowRight");
        game.TapPart("arrowRight");
        view.WaitForIcon("note");
        Assert.Null(BootedGame.Find("arrowRight"));
        game.TapPart("arrowLeft");
        game.TapPart("arrowLeft");
        view.WaitForIcon("key");
        game.Host.StepSeconds(0.4f);

        game.TapPart("selectBtn");
        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);
        game.Host.StepSeconds(1.5f);
        // The pop-up shows the name first, then one bar for each part of the description between
        // "|" signs.
        Assert.Equal(
            [InGameBar.Text("prop_key_name"), .. InGameBar.Text("prop_key_desc").Split('|')],
            MainView.Instance.PropPops!.ActiveBars.Select(b => b.Text));

        game.TapObject("Slot");
        Assert.True(Visitor.Window!.IsOpened(PropUseEffectHandleWindow.Instance));
        Assert.Contains("usePropSuccess", ShippedScreens.PlayingSounds());
        game.Host.StepSeconds(0.1f);
        // The used icon is caught partway through its fade from 1 to 0.6.
        Assert.InRange(view.Icon.color.a, 0.6f, 0.9f);
        view.WaitForIcon("coin");
        // The key is used up, so the coin moves into index 0 and becomes the shown prop.
        Assert.Equal(["coin", "note"], MainView.Instance.Bar!.Props.Select(row => row.ID));
        Assert.Equal(1f, view.Icon.color.a);
        Assert.True(Visitor.MiniGame.IsUnlock("A1_passwordMachine"));
        Assert.Empty(game.Host.Log.Errors);
    }
}
