/*
 * Drives the bird through direct turns, behavior tree nodes and mouse clicks on a stage with a
 * fixed frame step, and reads back its facing, animation tracks, position and state. Track 0
 * carries the turn animation, while track 1 shows the resting facing: a looping "right", or
 * nothing when the bird faces left. Nodes add their outcome to a result list, and only as the
 * stage steps. Many checks come in pairs, one frame before an event is due and one just after it.
 */
using System.Numerics;
using Engine;
using Engine.BehaviorTrees;
using Game.Tests.Support;
using Tarn.Game.Nodes.Birds;
using Tarn.Game.World.Birds;
using static Game.Tests.Support.BirdStage;

namespace Game.Tests.Game.World.Birds;

/// <summary>The bird over its shipped skeleton: facing, turns, fly moves and taps through the real pointer input.</summary>
public sealed class LittleBirdTests : IDisposable
{
    private readonly BirdStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATurnFlipsTheFacingAtOnce_AndShowsTheNewFacingOnTrackOneOnlyWhenItsAnimationHasCompleted()
    {
        var bird = stage.Bird(faceRight: false);

        var toRight = bird.TurnAround();
        Assert.True(bird.IsFaceRight);
        // The flag has already flipped, but track 1 still shows the old facing, which for left is
        // empty.
        Assert.Equal(("turnL2R", null), (Track(bird, 0), Track(bird, 1)));
        // One frame short of the turn's end, so track 1 must not have changed yet.
        stage.Step(0.375f);
        Assert.Null(Track(bird, 1));
        stage.Step(Frame);
        Assert.True(toRight.IsCompleted);
        Assert.Equal("right", Track(bird, 1));
        Assert.True(bird.animation!.AnimationState!.GetCurrent(1)!.Loop);

        var toLeft = bird.TurnAround();
        Assert.False(bird.IsFaceRight);
        // The other way round, the old "right" stays on track 1 during the turn and is cleared
        // when it completes.
        Assert.Equal(("turnR2L", "right"), (Track(bird, 0), Track(bird, 1)));
        stage.Step(0.375f);
        Assert.Equal("right", Track(bird, 1));
        stage.Step(Frame);
        Assert.True(toLeft.IsCompleted);
        Assert.Null(Track(bird, 1));
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Theory]
    [InlineData(true, "right", RunStatus.Success)]
    [InlineData(false, null, RunStatus.Failure)]
    public void ABirdShowsTheFacingItWokeWithFromItsStart_AndTheFacingNodeAnswersIt(bool faceRight, string? trackOne, RunStatus answer)
    {
        var bird = stage.Bird(faceRight);
        var results = new List<RunStatus>();

        // The node answers by its status: Success when the bird faces right, Failure when it faces
        // left.
        Run(results, new BirdIsFaceRight { bird = bird });
        stage.Step(Frame);

        Assert.Equal(faceRight, bird.IsFaceRight);
        Assert.Equal(trackOne, Track(bird, 1));
        Assert.Equal([answer], results);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, -3f)]
    public void AFlyOutOverThreeUnitsTakesOneAndAHalfSecondsToTheAnchorOnItsSide_AndTheFlyHomeTheSame(bool faceRight, float anchorX)
    {
        var bird = stage.Bird(faceRight);
        var entity = bird.BirdEntity!.transform;

        var results = new List<RunStatus>();
        Run(results, new BirdFlyOutMove { bird = bird });
        // One frame before arrival. Three units in one and a half seconds is a speed of 2 units a
        // second, to x = 3 or x = -3 depending on the facing.
        stage.Step(1.375f);
        Assert.NotEqual(anchorX, entity.position.X);
        stage.Step(Frame);
        Assert.Equal(new Vector3(anchorX, 0f, 0f), entity.position);
        // The bird has already arrived; the extra frames give the node time to report its result.
        stage.Step(3 * Frame);
        Assert.Equal([RunStatus.Success], results);
        Assert.Equal(faceRight, bird.IsFaceRight);

        Run(results, new BirdFlyInMove { bird = bird });
        stage.Step(1.375f);
        Assert.NotEqual(0f, entity.position.X);
        stage.Step(Frame);
        Assert.Equal(Vector3.Zero, entity.position);
        stage.Step(3 * Frame);
        // Both runs write to the same list, so the second Success is the flight home.
        Assert.Equal([RunStatus.Success, RunStatus.Success], results);
    }

    /// <summary>
    /// The columns after the name are the mouse button, whether clicks are switched on, and whether
    /// the bird should fly out.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Taps => new()
    {
        { "a left tap flies out", 0, true, true },
        { "a right-button tap is ignored", 1, true, false },
        { "a tap while clicks are off is ignored", 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ALeftTapWhileClicksAreOnChangesTheMachineToItsFlyOutState(string what, int button, bool clicks, bool fliesOut)
    {
        var bird = stage.Bird(faceRight: true, Machine);
        var results = new List<RunStatus>();
        Run(results, new BirdEnableClick { bird = bird, enable = clicks });
        // The node has to run before the click, since it sets both CanFly and the collider.
        stage.Step(Frame);

        stage.Host.Click(ScreenOf(bird.transform.position), button);
        stage.Step(2 * Frame);

        Assert.Equal([RunStatus.Success], results);
        Assert.Equal(clicks, bird.CanFly);
        Assert.Equal(clicks, bird.GetComponent<BoxCollider2D>()!.enabled);
        // Written as a plain truth check so that a failure can name the case.
        Assert.True((fliesOut ? "FlyOut" : "Idle") == bird.fsmObject!.CurrentName, what);
    }

    [Fact]
    public void SecondTapWhileFlyingOutDoesNotEnterTheStateAgain()
    {
        var bird = stage.Bird(faceRight: false, Machine);

        stage.Host.Click(ScreenOf(bird.transform.position));
        stage.Step(Frame);
        // Comes one frame after the first tap, while the bird is still in its fly-out state.
        stage.Host.Click(ScreenOf(bird.transform.position));
        stage.Step(2 * Frame);

        // Each state logs its name when it is entered, so entering again would add a second
        // "FlyOut".
        Assert.Equal(["Idle", "FlyOut"], TestTrees.Logged(stage.Host.Log));
    }
}
