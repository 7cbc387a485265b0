/*
 * Covers the id check, the smooth move coroutine, the projection onto the design screen and the
 * alpha fade. The id check needs no host; the other tests create one first, because coroutines,
 * cameras and tweens run on it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Utilities;

public class GameUtilityTests
{
    /// <summary>
    /// The comparison with None is case-sensitive, and no list of known ids is consulted, so an
    /// unlisted id passes.
    /// </summary>
    [Theory]
    [InlineData("A1_flower", true)]
    [InlineData("not_listed_anywhere", true)]
    [InlineData("none", true)]
    [InlineData("None", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AGameOrAnimationIdIsValidUnlessEmptyOrNone(string? id, bool valid)
    {
        Assert.Equal(valid, GameUtility.IsValidGameID(id));
        Assert.Equal(valid, GameUtility.IsValidAnimID(id));
    }

    [Fact]
    public void ASmoothMoveAlreadyNearItsTargetSnapsOnItsFirstStepAndEnds()
    {
        using var game = new GameHost();
        var mover = new SceneObject("Mover").transform;
        mover.position = new Vector3(1f, 1f, 0f);

        // The gap of 0.05 is already under the minimum of 0.1. The first step runs inside the
        // start call, so the result is there without stepping the host.
        var routine = Visitor.Driver!.StartOneCoroutine(GameUtility.SmoothMove(mover, new Vector3(1.05f, 1f, 0f), 1f, 0.1f));

        Assert.Equal(new Vector3(1.05f, 1f, 0f), mover.position);
        Assert.False(routine!.IsRunning);
    }

    [Fact]
    public void ASmoothMoveStepsTowardItsTargetWithoutPassingIt_AndWithoutAMinimumNeverEnds()
    {
        using var game = new GameHost();
        var mover = new SceneObject("Mover").transform;

        // The target is 5 units away and ten frames at speed 60 reach it exactly. With a minimum
        // of 0 the routine keeps running at its target, so a caller has to stop it.
        var routine = Visitor.Driver!.StartOneCoroutine(GameUtility.SmoothMove(mover, new Vector3(3f, 4f, 0f), 60f, 0f));
        game.Host.StepFrames(10);

        Assert.Equal(new Vector3(3f, 4f, 0f), mover.position);
        Assert.True(routine!.IsRunning);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void AWorldPointBecomesItsPositionOnTheDesignScreen(int width, int height)
    {
        using var game = new GameHost(width, height);
        var camera = TestScene.MainCamera();

        // One world unit is 100 design pixels around the centre (960, 540): x is 960 + 100 = 1060
        // and y is 540 - 200 = 340. The half-size screen must give the same numbers.
        var screen = GameUtility.WorldToScreenPos(new Vector3(1f, -2f, 0f), camera);

        Assert.Equal(1060f, screen.X, 3);
        Assert.Equal(340f, screen.Y, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 0f)]
    [InlineData(1f, 0f)]
    public void AGroupAtAlphaZeroFadesIn_AnyOtherFadesOut(float from, float to)
    {
        using var game = new GameHost();
        var panel = new SceneObject("Panel");
        var group = panel.AddComponent<CanvasGroup>()!;
        group.alpha = from;

        // The direction comes from the starting alpha alone, so 0.3 goes down to 0. Stepping 0.6
        // seconds takes the fade past its 0.5.
        GameUtility.TweenUIAlpha(panel, 0.5f);
        game.Host.StepSeconds(0.6f);

        Assert.Equal(to, group.alpha, 3);
    }

    [Fact]
    public void AFadeOfAnObjectWithoutGroupIsAnError()
    {
        using var game = new GameHost();

        GameUtility.TweenUIAlpha(new SceneObject("Bare"), 0.5f);

        Assert.Equal(["Target GameObject Do Not Have Canvas Group Component!"], game.Errors);
    }
}
