using System.Numerics;

namespace Engine;

/// <summary>
/// The fingers on the screen, frame by frame. A finger that ended leaves the list at the next
/// frame; a finger that begins and ends before one frame is over shows as begun in that frame and
/// ended in the next, so its press and release are both seen.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<Touch> current = new();
    private List<TouchReport> waiting = new();

    public IReadOnlyList<Touch> Current => current;

    /// <summary>Takes the frame's finger reports, in the order they came, and builds this frame's touches.</summary>
    public void Snapshot(List<TouchReport> reports)
    {
        current.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < current.Count; i++)
        {
            current[i] = current[i] with { deltaPosition = Vector2.Zero, phase = TouchPhase.Stationary };
        }

        // The common frame has no finger at all: it needs no bookkeeping.
        if (waiting.Count == 0 && reports.Count == 0)
        {
            return;
        }

        var deferred = new List<TouchReport>();
        var deferredFingers = new HashSet<int>();
        foreach (var report in waiting.Concat(reports))
        {
            if (deferredFingers.Contains(report.FingerId) || !TryApply(report))
            {
                deferredFingers.Add(report.FingerId);
                deferred.Add(report);
            }
        }

        waiting = deferred;
    }

    /// <summary>False when the report must wait a frame: the finger's begin is still in this frame.</summary>
    private bool TryApply(TouchReport report)
    {
        var index = current.FindIndex(t => t.fingerId == report.FingerId);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
            {
                current.Add(new Touch(report.FingerId, report.Position, Vector2.Zero, TouchPhase.Began));
            }

            return true;
        }

        var touch = current[index];
        var ending = report.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if ((touch.phase == TouchPhase.Began && ending) || touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return false;
        }

        var delta = touch.deltaPosition + (report.Position - touch.position);
        var phase = ending ? report.Phase : touch.phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        current[index] = new Touch(touch.fingerId, report.Position, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);
        return true;
    }
}
