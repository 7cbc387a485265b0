/*
 * Checks the tween shorthands that move, rotate, scale, punch and shake a transform. The
 * constructor places a child under an offset parent, so world and local results differ and a
 * mix-up between them shows. Tests start a shorthand on the child, step the host at 60 frames a
 * second and read the transform back. Positions, scales and quaternions must match exactly at the
 * end, while angles go through AssertAngle, which allows for wrapping.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests : HostFixture
{
    private readonly SceneObject parent = new("parent");
    private readonly SceneObject child = new("child");

    public TransformTweenTests()
    {
        child.transform.SetParent(parent.transform);
        // The parent's offset is on x only, so the child's world x is its local x plus 10 while y
        // and z are the same in both spaces.
        parent.transform.position = new Vector3(10f, 0f, 0f);
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
    }

    private Transform Moved => child.transform;

    /// <summary>
    /// From 350 to 10, Shortest turns +20 and passes 0 midway, while FullDifference turns -340 and
    /// passes 350 - 170 = 180. AddWorldZ treats the angle as a change: 90 - 180 = -90, which reads
    /// as 270.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 10f, 0f, 10f)]
    [InlineData(RotateMode.FullDifference, 350f, 10f, 180f, 10f)]
    [InlineData(RotateMode.AddWorldZ, 90f, -180f, 0f, 270f)]
    public void Rotation_modes_turn_their_own_way_to_their_end(RotateMode mode, float start, float angle, float midway, float end)
    {
        Moved.eulerAngles = new Vector3(0f, 0f, start);
        Moved.RotateTo(angle, 1f, mode).SetEase(Ease.Linear);

        Host.StepFrames(30);
        AssertAngle(midway, Moved.eulerAngles.Z);

        Host.StepFrames(30);
        AssertAngle(end, Moved.eulerAngles.Z);
    }

    [Fact]
    public void Local_rotation_turns_against_the_parent()
    {
        parent.transform.eulerAngles = new Vector3(0f, 0f, 30f);
        Moved.localEulerAngles = new Vector3(0f, 0f, 350f);

        Moved.LocalRotateTo(10f, 0.5f).SetEase(Ease.Linear);
        Host.StepFrames(30);

        AssertAngle(10f, Moved.localEulerAngles.Z);
        // The parent's 30 degrees add to the local 10, which tells a local turn from a world one.
        AssertAngle(40f, Moved.eulerAngles.Z);
    }

    [Fact]
    public void A_local_quaternion_target_is_reached_exactly()
    {
        var end = Euler.ToQuaternion(0f, 0f, 90f);

        Moved.LocalRotateTo(end, 0.5f);
        Host.StepFrames(30);

        Assert.Equal(end, Moved.localRotation);
    }

    /// <summary>
    /// The expected numbers are local. The world move to x = 30 and the single-axis move to x = 15
    /// therefore end at 20 and 5, once the parent's 10 is taken off.
    /// </summary>
    [Theory]
    [InlineData("world", 20f, 21f, 22f)]
    [InlineData("local", 10f, 11f, 12f)]
    [InlineData("x", 5f, 2f, 3f)]
    [InlineData("y", 1f, 5f, 3f)]
    [InlineData("z", 1f, 2f, 5f)]
    [InlineData("local x", 5f, 2f, 3f)]
    [InlineData("local y", 1f, 5f, 3f)]
    [InlineData("local z", 1f, 2f, 5f)]
    public void Moves_end_at_their_target_and_leave_the_other_axes(string move, float x, float y, float z)
    {
        // The cast makes Tween the type of the whole switch, whichever tween type the other arms
        // return.
        _ = move switch
        {
            "world" => (Tween)Moved.MoveTo(new Vector3(30f, 21f, 22f), 0.5f),
            "local" => Moved.LocalMoveTo(new Vector3(10f, 11f, 12f), 0.5f),
            "x" => Moved.MoveXTo(15f, 0.5f),
            "y" => Moved.MoveYTo(5f, 0.5f),
            "z" => Moved.MoveZTo(5f, 0.5f),
            "local x" => Moved.LocalMoveXTo(5f, 0.5f),
            "local y" => Moved.LocalMoveYTo(5f, 0.5f),
            _ => Moved.LocalMoveZTo(5f, 0.5f),
        };

        Host.StepFrames(30);

        Assert.Equal(new Vector3(x, y, z), Moved.localPosition);
    }

    [Fact]
    public void Scales_end_at_the_uniform_or_vector_target()
    {
        var other = new SceneObject("other").transform;

        Moved.ScaleTo(0.5f, 0.3f);
        other.ScaleTo(new Vector3(1.2f, 1.3f, 1f), 0.3f);
        Host.StepFrames(18);

        Assert.Equal(new Vector3(0.5f), Moved.localScale);
        Assert.Equal(new Vector3(1.2f, 1.3f, 1f), other.localScale);
    }

    [Fact]
    public void A_punch_swings_past_the_start_and_ends_exactly_on_it()
    {
        var start = new Vector3(1f, 1f, 1f);
        Moved.localScale = start;
        var largest = 0f;

        // The peak is sampled after each update because the final scale equals the start and would
        // hide the swing. With a punch of 0.1 on a scale of 1, it must lie above 1.02 and not
        // above 1.1.
        Moved.PunchScale(new Vector3(0.1f), 0.5f, 1, 0.1f).OnUpdate(() => largest = MathF.Max(largest, Moved.localScale.X));
        Host.StepFrames(30);

        Assert.InRange(largest, 1.02f, 1.1f);
        Assert.Equal(start, Moved.localScale);
        Assert.False(Tween.IsTweening(Moved));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_repeats_with_the_seed_and_ends_on_the_start()
    {
        var start = Euler.ToQuaternion(0f, 0f, 20f);
        var first = ShakeAngles(start, seed: 7);
        var second = ShakeAngles(start, seed: 7);

        Assert.Equal(first, second);
        // The strength is 35 degrees to either side of the start at 20; the extra 0.001 absorbs
        // float error. The next check rules out a shake that hardly moves.
        Assert.All(first, angle => Assert.InRange(MathF.Abs(Mathf.DeltaAngle(20f, angle)), 0f, 35.001f));
        Assert.Contains(first, angle => MathF.Abs(Mathf.DeltaAngle(20f, angle)) > 5f);
        Assert.Equal(start, Moved.localRotation);
    }

    [Fact]
    public void Killing_the_transform_stops_its_shorthands()
    {
        Moved.LocalMoveYTo(0f, 1f);
        Moved.ScaleTo(2f, 1f);
        Host.StepFrames(3);

        // Kill returns how many tweens it stopped: both shorthands have the transform as their
        // target.
        Assert.Equal(2, Tween.Kill(Moved));
        Assert.False(Tween.IsTweening(Moved));
    }

    private List<float> ShakeAngles(Quaternion start, int seed)
    {
        // Seeding and resetting the rotation come before the shake starts, so two runs with one
        // seed begin from the same state. The 24 frames cover the whole 0.4 s.
        Random.InitState(seed);
        Moved.localRotation = start;
        var angles = new List<float>();
        Moved.ShakeRotation(0.4f, new Vector3(0f, 0f, 35f), 12, 90f, true).OnUpdate(() => angles.Add(Moved.localEulerAngles.Z));
        Host.StepFrames(24);
        return angles;
    }

    /// <summary>
    /// Takes the signed shortest difference, so 0 and 360 count as equal.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.InRange(Mathf.DeltaAngle(expected, actual), -1e-3f, 1e-3f);
}
