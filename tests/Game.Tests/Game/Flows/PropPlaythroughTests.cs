/*
 * Plays the first level on a booted game by tapping objects, screen points and view parts, and
 * stepping the host's clock by hand between them. Both tests go through EnterFirstLevel, which
 * walks the teach, menu and title flows in order. After that the asserts depend on how much time
 * has been stepped, so the lengths of the steps are part of what is tested.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Effects;
using Tarn.Game.UI.Toasts;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.Flows;

/// <summary>The first level's key, machine slot and puzzle piece played through pointer input on the shipped content.</summary>
public sealed class PropPlaythroughTests : IDisposable
{
    /// <summary>
    /// Screen point of the first prop in the strip. The playthrough taps it to take the key in
    /// hand, so it has to follow any change in the strip's place on screen.
    /// </summary>
    private const float StripFirstX = 280f;
    private const float StripY = 90f;

    private readonly BootedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheKeyFliesIntoTheStrip_OpensTheMachine_ThePieceIsFound_AndNoneComesBack()
    {
        EnterFirstLevel();
        var key = BootedGame.Find("Key")!;
        var keyStart = key.transform.position;

        game.TapObject("Key");
        // Samples the flight midway: at 0.3 s the key is already left of and below its start, and
        // 0.5 s later the scene object is gone.
        game.Host.StepSeconds(0.3f);
        Assert.True(key.transform.position.X < keyStart.X && key.transform.position.Y < keyStart.Y);
        game.Host.StepSeconds(0.5f);
        Assert.Null(BootedGame.Find("Key"));
        Assert.Equal(["key"], MainView.Instance.StripProps.Select(row => row.ID));
        // The two names differ only in case: "Key" is the object lying in the level, "key" the one
        // present once the prop is in the strip. The lookup must therefore tell case apart.
        Assert.NotNull(BootedGame.Find("key"));

        game.Tap(StripFirstX, StripY);
        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);
        Assert.NotNull(BootedGame.Find("Held"));
        // A second tap on the held prop puts it back. The third tap takes it again, because the
        // slot below is opened with the key in hand.
        game.Tap(StripFirstX, StripY);
        Assert.False(Visitor.PropMgr.IsHoldingProp);
        Assert.Null(BootedGame.Find("Held"));
        game.Tap(StripFirstX, StripY);
        game.TapObject("Slot");

        Assert.True(Visitor.MiniGame.IsUnlock("A1_passwordMachine"));
        Assert.True(Visitor.Window!.IsOpened(PropUseEffectHandleWindow.Instance));
        Assert.Contains("usePropSuccess", ShippedScreens.PlayingSounds());
        Assert.Null(BootedGame.Find("Slot"));
        Assert.Empty(MainView.Instance.StripProps);
        Assert.False(Visitor.PropMgr.IsHoldingProp);

        game.TapObject("PuzzlePiece");
        // Brackets the moment the counter appears: still empty 0.9 s after the tap, "1/12" at 1.1
        // s.
        game.Host.StepSeconds(0.9f);
        Assert.Equal("", PuzzlePopWindow.Instance.ShownText());
        game.Host.StepSeconds(0.2f);
        Assert.Equal("1/12", PuzzlePopWindow.Instance.ShownText());

        // Leaving to the menu and continuing loads the level again. Taken and used objects must
        // stay away, while the lamp proves that the level's other content did load.
        game.TapPart("backBtn");
        game.WaitForFlow<FlowMenu>();
        game.TapPart("continueBtn");
        game.WaitForFlow<FlowMainGame>();
        game.Host.Step();
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
        Assert.Null(BootedGame.Find("Key"));
        Assert.Null(BootedGame.Find("PuzzlePiece"));
        Assert.Null(BootedGame.Find("Slot"));
        Assert.NotNull(BootedGame.Find("Lamp"));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void TheFirstLevelHasItsCloudsInTheSkyBand_AndItsWindowLightPulses()
    {
        EnterFirstLevel();
        var clouds = BootedGame.Find("Clouds")!.transform;
        var light = BootedGame.Find("WindowLight")!.GetComponent<Light2D>()!;
        // The pulse is judged by comparison with this value, so it must be read before the clock
        // moves.
        var before = light.intensity;

        game.Host.StepSeconds(1f);

        // The number of clouds may differ between 3 and 5, so the loop checks however many there
        // are against the height band.
        Assert.InRange(clouds.childCount, 3, 5);
        for (var i = 0; i < clouds.childCount; i++)
        {
            Assert.InRange(clouds.GetChild(i)!.position.Y, 3.5f, 4.9f);
        }

        Assert.True(light.intensity > before);
        Assert.NotEqual(1f, BootedGame.Find("Slot")!.transform.localScale.X);
    }

    /// <summary>
    /// Waits for each flow before the next input. The title flow needs no tap and leads on to the
    /// main game by itself.
    /// </summary>
    private void EnterFirstLevel()
    {
        game.WaitForFlow<FlowTeach>();
        game.TapObject("Sign");
        game.WaitForFlow<FlowMenu>();
        game.TapPart("startBtn");
        game.WaitForFlow<FlowStartTitle>();
        game.WaitForFlow<FlowMainGame>();
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
    }
}
