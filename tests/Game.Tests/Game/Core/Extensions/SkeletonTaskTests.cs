/*
 * Measures at which second each skeletal task completes, and compares that with a table. A row
 * names what plays first, a small command for the task to create, and the expected second as text.
 * The test builds a skeleton and its controller, turns the command into a Task, then steps the
 * stage until the task completes or three seconds have passed.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Game.Core.Extensions;

namespace Game.Tests.Game.Core.Extensions;

/// <summary>When the skeletal tasks complete, over the fixture skeleton ("walk" 1 s, "jump" 0.5 s) stepped in eighths of a second.</summary>
public sealed class SkeletonTaskTests : IDisposable
{
    private readonly SkeletonStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// With "walk" at 1 s and "jump" at 0.5 s, a jump queued behind the walk ends at 1.5, while a
    /// wait for the jump to begin completes at 1. The jump on track 1 runs beside the walk and so
    /// completes at 0.5.
    /// </summary>
    public static TheoryData<string, string, string, string> Waits => new()
    {
        // case, "looping walk" playing on track 0 first or not, the task, the second it completes at ("never")
        { "a looping animation completes its task at the end of its first loop", "", "play walk loop", "1" },
        { "a queued animation completes its task when it ends, not when the loop before it does", "walk", "add jump", "1.5" },
        { "a completion wait runs at the next end of the playing animation", "walk", "complete walk", "1" },
        { "a wait for a name completes in the frame track 0 begins to play it", "walk", "until jump", "1" },
        { "a skeleton's own state completes at its first completion on any track", "walk", "state 1 jump", "0.5" },
        { "a later wait on the same track replaces the task's action", "walk", "replaced", "never" },
        { "a controller without an animation state never completes", "nodata", "play jump once", "never" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void SkeletalTasksCompleteWhenTheirAnimationDoes(string @case, string playing, string task, string expected)
    {
        var skeleton = stage.Skeleton(withData: playing != "nodata");
        var control = new SKAnimCtl(skeleton);
        if (playing == "walk")
        {
            control.SetAnimation(0, "walk", true);
        }

        // The first word selects the call and the rest are its arguments. Any unlisted word, here
        // "replaced", falls to the last arm.
        var step = task.Split(' ');
        var waited = step[0] switch
        {
            "play" => control.PlayAnimAsync(0, step[1], step[2] == "loop"),
            "add" => control.AddAnimAsync(0, step[1], false, 0f),
            "complete" => control.AnimCompleteAsync(0, step[1]),
            "until" => AddThen(control, control.WaitUntilAnim(step[1])),
            "state" => skeleton.PlayAnimationAsync(int.Parse(step[1], CultureInfo.InvariantCulture), step[2], false),
            _ => Replaced(control),
        };
        string completedAt = "never";
        // Three seconds outlasts every expected time, so "never" means not within that span.
        // Eighths are exact in binary, so the sum gathers no rounding error and can be compared as
        // text.
        for (var time = 0f; time < 3f && completedAt == "never"; time += SkeletonStage.Frame)
        {
            stage.Step(SkeletonStage.Frame);
            if (waited.IsCompleted)
            {
                // The loop variable holds the start of the step, so a frame is added: the step
                // that starts at 0.875 completes at 1.
                completedAt = (time + SkeletonStage.Frame).ToString(CultureInfo.InvariantCulture);
            }
        }

        Assert.True(expected == completedAt, $"{@case}: expected {expected}, found {completedAt}");
        // Holds for the "never" rows too, whose tasks must stay pending and not fail.
        Assert.False(waited.IsFaulted);
    }

    /// <summary>
    /// The wait is already registered when this runs, because the argument is evaluated before the
    /// call. The jump is therefore queued after the wait began.
    /// </summary>
    private static Task AddThen(SKAnimCtl control, Task wait)
    {
        control.AddAnimation(0, "jump", false, 0f);
        return wait;
    }

    private static Task Replaced(SKAnimCtl control)
    {
        var first = control.AnimCompleteAsync(0, "walk");
        // Sets a new action on track 0, which displaces the one that would have completed the
        // first task.
        control.SetAnimOnComplete(0, "jump", null);
        return first;
    }
}
