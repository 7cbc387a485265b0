/*
 * Runs the bird's nodes on a bird from BirdStage and checks its facing, position and animation as
 * the clock moves on in frames or fractions of a second. Run starts a tree and adds its end status
 * to the list passed in, so an empty list means that the node is still working. Each test steps
 * one frame for the first tick, checks what the node did at once, then steps further to see how it
 * ends.
 */
using System.Numerics;
using Engine;
using Engine.BehaviorTrees;
using Game.Tests.Support;
using Tarn.Game.Nodes.Birds;
using Tarn.Game.Nodes.Shared;
using static Game.Tests.Support.BirdStage;

namespace Game.Tests.Game.Nodes;

/// <summary>The bird's nodes that turn it toward home and hop, on the shipped bird skeleton.</summary>
public sealed class BirdNodeTests : IDisposable
{
    private readonly BirdStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each row holds a label for the failure message, the bird's X with home at zero, its facing,
    /// and whether a turn is due. Straight above home no side is wrong, so the bird keeps its
    /// facing.
    /// </summary>
    public static TheoryData<string, float, bool, bool> Homeward => new()
    {
        { "straight above home", 0f, true, false },
        { "right of home, facing right", 1f, true, true },
        { "left of home, facing left", -1f, false, true },
        { "right of home, facing home", 1f, false, false },
    };

    [Theory]
    [MemberData(nameof(Homeward))]
    public void FacingHomeTurnsOnlyABirdThatFacesAway_AndSucceedsWhenTheTurnIsDone(string where, float x, bool faceRight, bool turns)
    {
        var bird = stage.Bird(faceRight);
        bird.BirdEntity!.transform.position = new Vector3(x, 0.5f, 0f);
        var results = new List<RunStatus>();

        Run(results, new BirdFlyInCheckDirection { bird = bird });
        stage.Step(Frame);

        // After one frame a bird that has to turn is still busy, while one that needs no turn has
        // already succeeded.
        Assert.True(results.Count == (turns ? 0 : 1), where);
        // The facing changes on the first tick, before the turn animation ends. A bird facing
        // right that must turn gives true != true, so IsFaceRight is expected to be false.
        Assert.Equal(faceRight != turns, bird.IsFaceRight);
        stage.Step(0.75f);
        Assert.Equal([RunStatus.Success], results);
        Assert.Equal(turns ? (faceRight ? "turnR2L" : "turnL2R") : "idle", Track(bird, 0));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -0.5f)]
    public void AHopMovesHalfAUnitTowardTheFacingOverItsMoveTime_WithTheHopAnimation(bool faceRight, float x)
    {
        var bird = stage.Bird(faceRight);
        var hop = new BirdMoveOnce { bird = bird };
        var results = new List<RunStatus>();

        Run(results, hop);
        stage.Step(Frame);
        // The target is fixed on the first tick, half a unit from the start at zero: 0.5 facing
        // right, -0.5 facing left.
        Assert.Equal(new Vector3(x, 0f, 0f), hop.pos);
        Assert.Equal("hop", Track(bird, 0));
        stage.Step(0.375f);
        Assert.Equal(new Vector3(x, 0f, 0f), bird.BirdPosition);
        // The bird has reached its target by now; a few more frames let the node notice and report
        // success.
        stage.Step(3 * Frame);

        Assert.Equal([RunStatus.Success], results);
    }

    [Fact]
    public void WithIdleMovesOffAHopSucceedsOnItsFirstTick_AndNothingMoves()
    {
        var bird = stage.Bird(faceRight: true, disableIdleMove: true);
        var results = new List<RunStatus>();

        Run(results, new BirdMoveOnce { bird = new SharedLittleBird { Value = bird } });
        stage.Step(Frame);

        Assert.Equal([RunStatus.Success], results);
        Assert.Equal(Vector3.Zero, bird.BirdPosition);
        Assert.Equal("idle", Track(bird, 0));
    }

    [Fact]
    public void DestroyingTheTreesObjectKillsTheHopWhereItStands()
    {
        var bird = stage.Bird(faceRight: true);
        var results = new List<RunStatus>();
        var tree = Run(results, new BirdMoveOnce { bird = bird });
        // Two frames put the bird somewhere between start and target, which the range check below
        // confirms; otherwise there would be no hop left to interrupt.
        stage.Step(2 * Frame);
        var midway = bird.BirdPosition;

        EngineObject.Destroy(tree.sceneObject);
        stage.Step(Frame);
        // Taken one frame after the destruction, so any movement during the next second means that
        // the hop survived its tree.
        var stopped = bird.BirdPosition;
        stage.Step(1f);

        Assert.InRange(midway.X, 0.01f, 0.49f);
        Assert.Equal(stopped, bird.BirdPosition);
        Assert.DoesNotContain(RunStatus.Success, results);
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void ANodeWithoutItsBirdFailsAndSaysWhichFieldIsEmpty()
    {
        var results = new List<RunStatus>();

        Run(results, new BirdTurnAround());
        stage.Step(Frame);

        Assert.Equal([RunStatus.Failure], results);
        // The logged error goes on with a location after " (at ", which is cut off so that only
        // the message is compared.
        Assert.Equal(["BirdTurnAround: bird is not set"], stage.Host.Log.Errors.Select(e => e.Split(" (at ")[0]));
    }
}
