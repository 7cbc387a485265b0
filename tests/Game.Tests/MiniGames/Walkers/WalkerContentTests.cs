/*
 * Checks the authored layout of the walker panel without playing it through. The constructor opens
 * the panel in a fresh harness for each test, and WalkerSolver turns its paths and sign circles
 * into touches and click results. The solver ignores timing, so the tests also check that speeds,
 * distances and colliders fit that simplification.
 */
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Walkers;

/// <summary>The shipped walker panel read back from "Level_B": solvable by its rules from the authored geometry, with a rule to find and no accidental touches.</summary>
public sealed class WalkerContentTests : IDisposable
{
    /// <summary>Seconds from a click until a walk starts (the pop), and how long a sign's flip keeps its collider off.</summary>
    private const float Pop = 0.3f;
    private const float Flip = 0.5f;

    private readonly PanelHarness walk = new(new PreparedSave(WalkerRooms.Room));
    private readonly BDoorGame game;

    public WalkerContentTests() => game = (BDoorGame)walk.OpenPanel(WalkerRooms.Entry).miniGame!;

    public void Dispose() => walk.Dispose();

    [Fact]
    public void ThePuzzleIsSolvable_NotSolvedAtTheStart_AndAtMostAThirdOfTheClickOrdersSolveIt()
    {
        var solver = new WalkerSolver(game);
        var orders = Orders(Enumerable.Range(0, game.items.Length).ToList()).ToList();

        Assert.NotNull(solver.Solve());
        // Solve gives an empty list only when there are no walkers, so this rules out an empty
        // panel.
        Assert.NotEmpty(solver.Solve()!);
        Assert.All(game.items, item => Assert.False(item.ArrivedEnd));
        // The division is whole: three walkers give 6 orders, so 1 or 2 of them may solve the
        // puzzle.
        Assert.InRange(orders.Count(solver.Solves), 1, orders.Count / 3);
    }

    [Fact]
    public void EveryPathMeetsASign_NoSignTouchesAStartOrAnEnd_AndNoneIsReachedBeforeAFlipCouldEnd()
    {
        foreach (var walker in game.items)
        {
            var touches = WalkerSolver.Touches(walker, game.signs).ToList();
            var path = WalkerSolver.PathOf(walker);

            Assert.NotEmpty(touches);
            Assert.True(walker.moveSpeed > 0f && walker.minDistance > 0f, walker.name + " would never end its walk");
            // A sign still flipping has no collider to meet, which the solver does not model. A
            // touch 0.9 units along at speed 2 comes at 0.3 + 0.45 = 0.75 s, past the 0.6 s limit.
            Assert.All(touches, touch => Assert.True(Pop + touch.Walked / walker.moveSpeed > Flip + 0.1f, $"{walker.name} reaches {game.signs[touch.Sign].name} too early"));
            foreach (var sign in game.signs)
            {
                var reach = WalkerSolver.TouchRadius(walker, sign);
                Assert.True(Vector3.Distance(path[0], sign.transform.position) > reach, $"{sign.name} touches the start of {walker.name}");
                Assert.True(Vector3.Distance(path[^1], sign.transform.position) > reach, $"{sign.name} touches the end of {walker.name}");
            }
        }
    }

    [Fact]
    public void OnlyTheSignsCollideOnTheBlockingLayer_WalkersMoveWithKinematicBodies_AndATapAtEachWalkerHitsIt()
    {
        var blocking = Layer.NameToLayer("MiniGameItem");
        var onLayer = game.GetComponentsInChildren<Collider2D>(true).Where(c => c.sceneObject.layer == blocking).Select(c => c.sceneObject).ToList();

        // The order must match too, and a sign with two colliders on this layer would be listed
        // twice and fail.
        Assert.Equal(game.signs.Select(s => s.sceneObject), onLayer);
        Assert.All(game.signs, sign => Assert.False(sign.GetComponent<CircleCollider2D>()!.isTrigger));
        Assert.All(game.items, walker => Assert.Equal(RigidbodyType2D.Kinematic, walker.GetComponent<Rigidbody2D>()!.bodyType));
        Assert.All(game.items, walker => Assert.False(walker.GetComponent<Collider2D>()!.isTrigger));
        Assert.All(game.items, walker => Assert.Equal(walker.name, PanelHarness.FirstHitAt(walker.transform.position)?.name));
        Assert.EndsWith("SignGreen", SceneObject.Find("Green sign")!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    /// <summary>
    /// Puts each walker first in turn before every order of the rest, so [0, 1, 2] gives 6 lists.
    /// Walkers are removed by value, so the numbers must be distinct.
    /// </summary>
    private static IEnumerable<List<int>> Orders(List<int> walkers) => walkers.Count <= 1
        ? [walkers]
        : walkers.SelectMany(first => Orders(walkers.Where(w => w != first).ToList()).Select(rest => rest.Prepend(first).ToList()));
}
