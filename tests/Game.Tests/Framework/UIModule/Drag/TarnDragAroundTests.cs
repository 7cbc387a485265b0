/*
 * Turns a dial with a simulated mouse and checks the angles and whole-turn counts it reports. Dial
 * builds a probe and sets its fields before starting it, and Turn presses near the centre, walks
 * the pointer through a list of angles and releases. The probe writes each hook as a word, an
 * angle and a count, and the tests compare or split those strings, so the format must stay in step
 * with them.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

[Collection("Engine")]
public sealed class TarnDragAroundTests : PointerScene
{
    private sealed class ProbeDial : TarnDragAround
    {
        public float shownAngle;

        public List<string> Calls { get; } = new();

        /// <summary>
        /// Stands for the angle the dial displays. It changes only when a test sets the field, so
        /// reported moves do not feed back into it.
        /// </summary>
        public override float CurrentAngle => shownAngle;

        protected override void OnDragAngleBeginHandle(float angle, int count) => Calls.Add($"begin {angle:0} {count}");

        protected override void OnDragAngleMoveHandle(float angle, int count) => Calls.Add($"move {angle:0} {count}");

        protected override void OnDragAngleEndHandle(float angle, int count) => Calls.Add($"end {angle:0} {count}");
    }

    /// <summary>
    /// The seam is where 360 meets 0. In the last row 0 to 330 leaves the count at 0, but 330 to 30
    /// still takes one off, so it ends at -1 rather than back at 0.
    /// </summary>
    public static TheoryData<string, string, string> Turns => new()
    {
        // finger angles of the moves (the first is where the drag begins), the counts they report
        { "clockwise across the seam", "45 345", "0 1" },
        { "counter-clockwise across the seam", "315 15", "0 -1" },
        { "clockwise twice, then back", "45 345 285 225 165 105 45 345 45 105 165 225 285 345 45", "0 1 1 1 1 1 1 2 1 1 1 1 1 1 0" },
        { "moves between 90 and 300 never count", "100 290 100 200", "0 0 0 0" },
        { "a jump from beyond 90 across the seam does not count", "120 340", "0 0" },
        { "no count after an angle of 0", "0 330 30", "0 0 -1" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void WholeTurnsAreCountedWhereAMoveJumpsTheSeam(string why, string angles, string counts)
    {
        var dial = Dial(fixAngle: false);

        // The first angle serves for both the beginning and the first move, so the first count in
        // every row is 0.
        Turn(angles.Split(' ').Select(float.Parse).ToArray());

        // Splitting "move 345 1" at the spaces puts the count at index 2. The begin and end calls
        // are left out here; the end is checked on its own below.
        var reported = dial.Calls.Where(c => c.StartsWith("move")).Select(c => c.Split(' ')[2]);
        Assert.True(counts == string.Join(" ", reported), $"{why}: {string.Join(", ", dial.Calls)}");
        Assert.Equal($"end {angles.Split(' ')[^1]} {counts.Split(' ')[^1]}", dial.Calls[^1]);
    }

    [Fact]
    public void WithAFixedAngleTheFirstMoveReportsTheShownAngleAndThenWhatTheFingerTurned()
    {
        var dial = Dial(fixAngle: true, shownAngle: 30f, offsetAngleZ: 10f);

        Turn(45f, 90f);

        // The offset of 10 makes finger angles of 45 and 90 into 55 and 100. The first move gives
        // the shown 30, the second 30 + (100 - 55) = 75, while begin and end give the finger's own
        // angle.
        Assert.Equal(["begin 55 0", "move 30 0", "move 75 0", "end 100 0"], dial.Calls);
    }

    [Fact]
    public void TheAngleIsMeasuredAroundTheAnchorWhenOneIsSet()
    {
        var anchor = new SceneObject("Anchor");
        anchor.transform.position = new Vector3(-1.5f, 0f, 0f);
        var dial = Dial(fixAngle: false, anchor: anchor.transform);

        // The finger goes from (1.5, 0) to (0, 1.5). Seen from the anchor at (-1.5, 0) the second
        // point lies 1.5 right and 1.5 up, which is 45 degrees; around the dial's centre it would
        // be 90.
        Turn(0f, 90f);

        Assert.Equal(["begin 0 0", "move 0 0", "move 45 0", "end 45 0"], dial.Calls);
    }

    private ProbeDial Dial(bool fixAngle, float shownAngle = 0f, float offsetAngleZ = 0f, Transform? anchor = null)
    {
        // The size must leave room for the press at 1.2 units from the centre, or the dial would
        // not receive the gesture.
        var made = Inactive("Dial", 0f, 0f, size: 4f);
        var dial = made.AddComponent<ProbeDial>()!;
        (dial.fixAngle, dial.shownAngle, dial.offsetAngleZ, dial.aroundAnchor) = (fixAngle, shownAngle, offsetAngleZ, anchor);
        Start(made);
        return dial;
    }

    /// <summary>
    /// Presses 1.2 units from the dial's centre at the first angle, moves out to 1.5 units on the
    /// same angle (the drag begins there), then to 1.5 units at each further angle, and releases.
    /// </summary>
    private void Turn(params float[] angles)
    {
        // Moving outwards along one angle gives the 30 pixels that begin the drag without turning
        // the dial. At least one angle is needed.
        Host.MoveMouse(At(angles[0], 1.2f));
        Host.PressMouseButton();
        Host.Step();
        foreach (var angle in angles)
        {
            Host.MoveMouse(At(angle, 1.5f));
            Host.Step();
        }

        // The pointer is not moved before the release, so the end reports the last angle again.
        Host.ReleaseMouseButton();
        Host.Step();
    }

    private static Vector2 At(float degrees, float radius)
    {
        // Angles run counter-clockwise from the positive x axis, so 90 is straight up.
        var radians = degrees * MathF.PI / 180f;
        return ScreenOf(radius * MathF.Cos(radians), radius * MathF.Sin(radians));
    }
}
