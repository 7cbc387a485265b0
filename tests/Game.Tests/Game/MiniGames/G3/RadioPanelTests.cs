/*
 * Tests when the radio checks its solution, what its arrows show during a drag, and whether slider
 * values outlast a trip to the menu. Open builds the harness, tunes the first sliders and hands
 * back the game with a list that collects unlock events. The tests then move the remaining slider
 * and compare Time.time with the moments of release. Open has to run before DragTo, which uses the
 * harness it stores.
 */
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.G3;
using Game.Tests.MiniGames.Values;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.G3;

/// <summary>The shipped radio in "Level_G3", headless on the host's fixed frame clock.</summary>
public sealed class RadioPanelTests : IDisposable
{
    private PanelHarness? walk;

    public void Dispose() => walk?.Dispose();

    [Fact]
    public void TwoReleasesWithin500msCheckOnce_500msAfterTheSecond()
    {
        // Three sliders are already right, so the drag of items[3] completes the solution.
        var (game, unlocks) = Open(tuned: 3);
        var last = game.items[3];
        var first = game.items[0].handle!;

        DragTo(last.handle!, last.correctValue);
        var firstRelease = Time.time;
        // This slider already stands on its value, so the nudge gives a second release with real
        // movement.
        DragTo(first, game.items[0].correctValue, nudge: 0.1f);
        var secondRelease = Time.time;
        // Steps to 20 ms past the time at which the first release alone would have led to a check.
        // A radio still locked here shows that the second release restarted the wait.
        walk!.Host.StepSeconds(firstRelease + 0.5f - Time.time + 0.02f);
        var atFirstCheck = Visitor.MiniGame.IsUnlock(G3Rooms.RadioId);
        walk.Game.WaitUntil(() => Visitor.MiniGame.IsUnlock(G3Rooms.RadioId), "The radio solving");

        // Guards the test itself: the second release must fall inside the first one's 500 ms, or
        // the assert on the first check would prove nothing.
        Assert.InRange(secondRelease - firstRelease, 0.05f, 0.45f);
        Assert.False(atFirstCheck);
        Assert.InRange(Time.time - secondRelease, 0.5f, 0.55f);
        Assert.Equal([G3Rooms.RadioId], unlocks);
    }

    [Fact]
    public void DuringADragTheArrowsTurnToTheirCorrectDirections_AsSoonAsEveryValueIsRight_BeforeAnyCheck()
    {
        var (game, unlocks) = Open(tuned: 3);
        var handle = game.items[3].handle!;
        var mark = ValuePanel.PointOf(handle, game.items[3].correctValue)!;
        var host = walk!.Host;

        host.MoveMouse(PanelHarness.ScreenOf(handle.transform.position));
        host.PressMouseButton();
        host.Step();
        for (var step = 1; step <= 20; step++)
        {
            // The handle's position is read anew at each step, so the glide is uneven, but the
            // last factor is 1 and puts the pointer exactly on the mark.
            host.MoveMouse(PanelHarness.ScreenOf(System.Numerics.Vector3.Lerp(handle.transform.position, mark.position, step / 20f)));
            host.Step();
        }

        // Holds the button for longer than the 500 ms delay. The arrows are read before the
        // release, so what they show cannot come from a check that a release set off.
        host.StepSeconds(0.6f);
        var shown = game.displayItems.Select(d => (d.item!.Direction, Angle(d.item))).ToList();
        host.ReleaseMouseButton();
        host.Step();

        Assert.Equal(game.displayItems.Select(d => (d.correctDirection, Mathf.Repeat(d.item!.GetAngleByDirection(d.correctDirection), 360f))), shown);
        Assert.Empty(unlocks);
    }

    [Fact]
    public void SliderValuesLeftHalfWayAreThereOnReturn_AndTheRadioIsThenFinished()
    {
        var (game, _) = Open(tuned: 2);
        var halfWay = game.items.Select(i => i.handle!.value).ToList();
        walk!.Tap("Shade");
        walk.Host.StepSeconds(0.5f);
        walk.Game.TapPart("backBtn");
        walk.Game.WaitForScene("MenuScene", Tarn.Game.UI.Views.MenuView.Instance);
        walk.Game.TapPart("continueBtn");
        walk.WaitForRoom(G3Rooms.Room);

        var root = G3Rooms.OpenAndTune(walk);
        // Compares only the two sliders tuned before leaving; the tuning on return may move the
        // others.
        var restored = ((G3RadioGame)root.miniGame!).items.Take(2).Select(i => i.handle!.value);
        walk.Game.WaitUntil(() => Visitor.MiniGame.IsUnlock(G3Rooms.RadioId), "The radio solving");

        Assert.Equal(halfWay.Take(2), restored);
        Assert.Contains(G3Rooms.RadioSaveKey, walk.SavedText("MiniGameInput_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    private (G3RadioGame Game, List<string> Unlocks) Open(int tuned)
    {
        walk = new PanelHarness(new PreparedSave(G3Rooms.Room));
        var unlocks = new List<string>();
        // Listens before the tuning starts, so an unlock that came too early would be in the list
        // as well.
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        var game = (G3RadioGame)G3Rooms.OpenAndTune(walk, tuned).miniGame!;
        // Lets the 500 ms wait after the tuning's own releases run out, so it cannot mix with the
        // times a test measures.
        walk.Host.StepSeconds(0.6f);
        return (game, unlocks);
    }

    /// <summary>Drags the slider onto the mark of the value, going <paramref name="nudge"/> past it and back when it stands there already.</summary>
    private void DragTo(G3DragHandle handle, string value, float nudge = 0f)
    {
        var mark = ValuePanel.PointOf(handle, value)!.position;
        var from = handle.transform.position;
        // With a nudge the finger lets go that far to the right of the mark, and the slider is
        // still expected to count as tuned.
        walk!.DragAt(from, nudge == 0f ? mark : mark + new System.Numerics.Vector3(nudge, 0f, 0f), 8);
    }

    /// <summary>
    /// Brought into the range from 0 up to 360 and rounded to one decimal, so that equal directions
    /// compare equal.
    /// </summary>
    private static float Angle(G3RadioDisplayItem item) => MathF.Round(Mathf.Repeat(item.spriteRenderer!.transform.eulerAngles.Z, 360f), 1);
}
