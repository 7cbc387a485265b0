/*
 * Plays the walker puzzle by tapping walkers in its opened panel, then checks where they end up,
 * which colours the signs show and how often the fail event fires. The constructor opens the panel
 * and adds a listener that counts fails; Dispose takes the listener off before it disposes the
 * harness. A tap flips the signs and may start a walk, so each test steps the host or waits on a
 * condition before it reads the result. Expected positions come from the first point of
 * WalkerSolver's path, expected colours from each sign's OriginState.
 */
using System.Numerics;
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.Walkers;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Walkers;

/// <summary>
/// The walker puzzle in its shipped panel, headless with real contacts on the physics step. Walkers
/// 0 and 2 meet only signs that start red, walkers 1 and 3 only signs that start green, so the first
/// click must go to walker 0 or 2 and the clicks must then alternate.
/// </summary>
public sealed class WalkerPuzzleTests : IDisposable
{
    private readonly PanelHarness walk = new(new PreparedSave(WalkerRooms.Room));
    private readonly BDoorGame game;
    /// <summary>
    /// Kept in a field because RemoveListener must get the same delegate that was added; a second
    /// lambda would not compare equal to it.
    /// </summary>
    private readonly EventHandle onFail;
    private int fails;

    public WalkerPuzzleTests()
    {
        game = (BDoorGame)walk.OpenPanel(WalkerRooms.Entry).miniGame!;
        MiniGame.AddListener(BDoorGame.EventName.Fail, onFail = () => fails++);
    }

    public void Dispose()
    {
        MiniGame.RemoveListener(BDoorGame.EventName.Fail, onFail);
        walk.Dispose();
    }

    [Fact]
    public void AWalkerWhosePathTurnedGreenArrives_ShowingItsArrivedLook_AndAClickOnItThenDoesNothing()
    {
        var walker = game.items[0];

        WalkerRooms.ClickAndWait(walk, game, 0);
        var signs = States();
        // The second tap lands on a walker that has already arrived. The colours were stored
        // before it, so a flip or a new walk within the next 0.6 seconds would show below.
        walk.TapAt(walker.transform.position);
        walk.Host.StepSeconds(0.6f);

        Assert.True(walker.ArrivedEnd);
        Assert.Equal((false, true), (walker.normalSp!.sceneObject.activeSelf, walker.arrivedSp!.sceneObject.activeSelf));
        Assert.Equal(signs, States());
        Assert.False(walker.isMoving);
        Assert.Equal(Vector3.One, walker.transform.localScale);
        Assert.Equal(0, fails);
        // One arrived walker out of several must not unlock the puzzle.
        Assert.False(Visitor.MiniGame.IsUnlock("B_doorGame"));
    }

    [Fact]
    public void ARedSignSendsEveryWalkerBackWithAShakeAShrinkAndAGrow_FlipsTheChangedSignsBack_AndArrivedWalkersLoseTheirLook()
    {
        WalkerRooms.ClickAndWait(walk, game, 0);
        WalkerRooms.ClickAndWait(walk, game, 1);
        var arrivedBefore = game.items.Count(item => item.ArrivedEnd);
        var third = game.items[3];
        // Third click in the sequence 0, 1, 3. Three flips leave each sign opposite to its start
        // colour, so the signs walker 3 meets, green at first, are now red and it fails.
        walk.TapAt(third.transform.position);
        walk.Game.WaitUntil(() => fails > 0, "Walker 3 meeting a red sign");
        // The shake and the shrink are over by the time the panel rests, so their extremes are
        // collected frame by frame from walker 0, which had already arrived and is sent back too.
        var (turned, smallest) = (0f, float.MaxValue);
        for (var frame = 0; frame < 40; frame++)
        {
            walk.Host.Step();
            // The shortest angle to zero is taken, so a tilt that reads as 350 degrees counts as
            // 10.
            turned = MathF.Max(turned, MathF.Abs(Mathf.DeltaAngle(0f, game.items[0].transform.localEulerAngles.Z)));
            smallest = MathF.Min(smallest, game.items[0].transform.localScale.X);
        }

        walk.Game.WaitUntil(() => WalkerRooms.AtRest(game), "The panel back at rest");

        Assert.Equal(2, arrivedBefore);
        Assert.Equal(1, fails);
        Assert.InRange(turned, 1f, 35f);
        Assert.Equal(0f, smallest, 2);
        Assert.All(game.items, item => Assert.Equal(Rounded(WalkerSolver.PathOf(item)[0]), Rounded(item.transform.position)));
        Assert.All(game.items, item => Assert.Equal((true, false, Vector3.One), (item.normalSp!.sceneObject.activeSelf, item.arrivedSp!.sceneObject.activeSelf, item.transform.localScale)));
        Assert.Equal(game.signs.Select(s => s.OriginState), States());
    }

    [Fact]
    public void ASignInTheMiddleOfItsFlipStopsNobody_EvenWhenItIsRed()
    {
        var walker = game.items[1];
        var sign = game.signs[1];
        walk.TapAt(walker.transform.position);
        var reach = WalkerSolver.TouchRadius(walker, sign);
        // Stops just short of contact, so that the sign's flip can be restarted before the walker
        // touches it.
        walk.Game.WaitUntil(() => Vector3.Distance(walker.transform.position, sign.transform.position) < reach + 0.15f, "Walker 1 coming to sign 1");

        // The tap has turned this sign from green to red. Two more reversals bring it back to red,
        // but with a flip newly under way.
        sign.ReverseState();
        sign.ReverseState();
        walk.Game.WaitUntil(() => Vector3.Distance(walker.transform.position, sign.transform.position) < reach - 0.4f, "Walker 1 inside sign 1's reach");

        Assert.Equal(BSign.ESignState.Red, sign.State);
        // Shows that the flip is still running with the walker 0.4 inside the reach; without this
        // the test would not prove that the sign was passed in mid-flip.
        Assert.True(Tween.IsTweening(sign));
        Assert.True(walker.isMoving);
        Assert.Equal(0, fails);
    }

    [Fact]
    public void AClickOnAResettingWalkerStillFlipsEverySign_ButStartsNoWalk()
    {
        var walker = game.items[1];
        // As the first click, this turns walker 1's green signs red, so its walk is bound to fail.
        walk.TapAt(walker.transform.position);
        walk.Game.WaitUntil(() => walker.IsBusy, "Walker 1 failing and resetting");
        walk.Host.StepSeconds(0.5f);
        var before = States();

        walk.TapAt(walker.transform.position);
        // Read before the reset ends, so the comparison sees the flip made by this click alone.
        var after = States();
        walk.Game.WaitUntil(() => !walker.IsBusy, "Walker 1's reset ending");
        walk.Host.StepSeconds(0.5f);

        Assert.Equal(before.Select(Other), after);
        Assert.False(walker.isMoving);
        Assert.Equal(Rounded(WalkerSolver.PathOf(walker)[0]), Rounded(walker.transform.position));
    }

    [Fact]
    public void AWalkCutOffByHidingThePanelIsUndoneWhenItOpensAgain_TheWalkerAtItsStartAndClickable_WithNoFailAndTheSignsKept()
    {
        var walker = game.items[0];
        walk.TapAt(walker.transform.position);
        walk.Host.StepSeconds(0.8f);
        Assert.True(walker.isMoving);
        // Hides the panel while walker 0 is still on its way.
        walk.Tap("Shade");
        walk.Host.StepSeconds(0.5f);
        var signs = States();

        walk.OpenPanel(WalkerRooms.Entry);
        // Taken straight after reopening, because the clicks below move the walker and change
        // these values.
        var reopened = (walker.isMoving, walker.clickEnable, walker.ArrivedEnd, walker.normalSp!.sceneObject.activeSelf);
        var at = walker.transform.position;
        var signsOnReturn = States();
        // The signs still carry the flip from the walk that was cut off, so walker 1 has to go
        // next: its click returns them to their start colours, and walker 0's click then turns
        // them again.
        WalkerRooms.ClickAndWait(walk, game, 1);
        WalkerRooms.ClickAndWait(walk, game, 0);

        Assert.Equal((false, true, false, true), reopened);
        Assert.Equal(Rounded(WalkerSolver.PathOf(walker)[0]), Rounded(at));
        Assert.Equal(signs, signsOnReturn);
        Assert.Equal(game.signs.Select(s => Other(s.OriginState)), signs);
        Assert.True(game.items[1].ArrivedEnd && walker.ArrivedEnd, "The walkers did not arrive after the return.");
        Assert.Equal(0, fails);
    }

    private static BSign.ESignState Other(BSign.ESignState state) => state == BSign.ESignState.Green ? BSign.ESignState.Red : BSign.ESignState.Green;

    /// <summary>
    /// Compares X and Y to three decimals, which hides float noise from the movement; Z is left
    /// out.
    /// </summary>
    private static (float, float) Rounded(Vector3 point) => (MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    private List<BSign.ESignState> States() => game.signs.Select(s => s.State).ToList();
}
